namespace Marvek.Kelvane.LocalServices.Cards;

/// <summary>Puts the services' own screens in front of the game's, where scene loads leave them alone.</summary>
internal static class Overlay
{
    public const int BannerOrder = 1000;
    public const int FormOrder = 1010;
    public const int CardOrder = 1020;

    public static Canvas Open(string name, int order) => App.Current.Scenes.Persistent.AddChild(new Canvas(name, order));

    /// <summary>The label that marks something as an advert.</summary>
    public static Image AdvertMark(this Element parent, string text, float width, float height)
    {
        var mark = parent.Box(width, height, Theme.Yellow);
        mark.InkText(text, Math.Max(Theme.SmallSize, height * 0.48f));
        return mark;
    }
}
