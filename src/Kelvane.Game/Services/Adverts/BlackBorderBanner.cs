namespace Marvek.Kelvane.Game.Services.Adverts;

/// <summary>The dark strip at the bottom of the screen that keeps room for a banner.</summary>
public sealed class BlackBorderBanner(Element borderBanner) : Behaviour
{
    public static BlackBorderBanner Instance => App.Get<BlackBorderBanner>();

    /// <summary>Set when start-up ended without a game manager to hand over to.</summary>
    public bool IsGameManagerNull { get; set; }

    public bool IsShown => borderBanner.ActiveSelf;

    public static BlackBorderBanner Build(SceneObject parent)
    {
        var canvas = parent.AddChild(new Canvas("Banner strip", CanvasOrder.Banner));
        var strip = canvas.Group("Border", Screen.Size.X, Theme.BannerHeight).At(Anchor.Bottom, 0f, Theme.BannerHeight / 2f);
        strip.Solid(Theme.Ink);
        return canvas.Add(new BlackBorderBanner(strip.Hidden()));
    }

    /// <summary>The room that screens leave free. It is the same while the strip is hidden, so nothing jumps.</summary>
    public float GetBorderBannerHeight() => borderBanner.Size.Y;

    public void ToggleBorder(bool isToggle) => borderBanner.SetActive(isToggle);

    protected override void OnCreated()
    {
        App.Publish(this);
        Log.Error($"CURRENT SCREEN DPI {Screen.Dpi}");
    }
}
