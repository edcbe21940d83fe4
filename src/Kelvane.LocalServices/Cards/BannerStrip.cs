using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.LocalServices.Cards;

/// <summary>A banner with a one-line tip. It is dark and still, so that it never draws the eye from the game.</summary>
internal sealed class BannerStrip
{
    private const float Height = Theme.BannerHeight;

    private readonly Canvas canvas;
    private readonly Image icon;
    private readonly Label text;

    public BannerStrip(AdFormat format, PlayingTip tip)
    {
        canvas = Overlay.Open(format.ToString(), Overlay.BannerOrder);
        var strip = canvas.Group("Strip", Screen.Size.X, Height).At(Anchor.Bottom, 0f, Height / 2f);
        strip.Solid(Theme.Ink);
        strip.Inset(Screen.Size.X - 24f, Height - 18f, format == AdFormat.CollapsibleBanner ? Theme.Indigo : Theme.Night);
        icon = strip.EmptyImage(72f).At(Anchor.Left, 66f, 0f);
        text = strip.Text("", 34f).Tinted(Theme.Cream).Sized(780f, Height - 24f).At(-30f, 0f);
        strip.AdvertMark("Advert", 140f, 56f).At(Anchor.Right, -96f, 0f);
        Show(tip);
    }

    /// <summary>Seconds for which the tip has been up.</summary>
    public float Age { get; set; }

    public void Show(PlayingTip tip)
    {
        icon.Sprite = tip.Art;
        text.Text = tip.Brief;
        Age = 0f;
    }

    public void Remove() => canvas.DestroyNow();
}
