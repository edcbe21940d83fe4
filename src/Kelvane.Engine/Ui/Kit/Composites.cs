using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Ui.Kit;

/// <summary>A glossy bar in a dark track, with a caption across it.</summary>
public sealed class ProgressBar : Image
{
    public ProgressBar(float width, float height, Color color)
        : base(Assets.Sprite("ui/pill"))
    {
        this.Sized(width, height).Tinted(Theme.Ink);
        float rim = Math.Min(6f, height * 0.2f);
        Filling = this.Image("ui/bar", 0f).Tinted(color).Stretch(rim, rim, rim, rim);
        Caption = this.Text("", Math.Max(Label.MinFontSize, height * 0.72f));
    }

    public Image Filling { get; }
    public Label Caption { get; }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Value
    {
        get => Filling.FillAmount;
        set => Filling.FillAmount = value;
    }
}

/// <summary>An icon and an amount on a dark pill.</summary>
public sealed class Counter : Image
{
    private const float Height = 64f, IconSize = 76f;

    public Counter(Sprite icon, float width)
        : base(Assets.Sprite("ui/pill"))
    {
        this.Sized(width, Height).Tinted(Theme.Ink.WithAlpha(0.65f));
        Icon = this.Image(icon, IconSize, IconSize).At(Anchor.Left, Height / 2f, 0f);
        Amount = this.Text("0").Aligned(TextAlign.Right).Stretch(left: IconSize, right: 24f);
    }

    public Image Icon { get; }
    public Label Amount { get; }
}

/// <summary>A title on a ribbon.</summary>
public sealed class Ribbon : Image
{
    public Ribbon(string title, float width, Color color)
        : base(Assets.Sprite("ui/ribbon"))
    {
        this.Sized(width, 136f).Tinted(color);
        Title = this.Text(title, Theme.TitleSize).Sized(width - 140f, 90f).At(0f, 4f);
    }

    public Label Title { get; }
}

/// <summary>A cream panel with a title band, over a scrim. Its contents go straight into it.</summary>
public sealed class Popup : Image
{
    public const float BandHeight = 124f;

    public Popup(Button scrim, string title, float width, float height, Color band)
        : base(Assets.Sprite("ui/panel"))
    {
        Backdrop = scrim;
        BlocksPointer = true;
        this.Sized(width, height).Tinted(Theme.Cream).SpringingIn();
        Band = this.Image("ui/header", width, BandHeight).Tinted(band).At(Anchor.Top, 0f, -BandHeight / 2f);
        Title = Band.Text(title, 60f).Sized(width - 180f, 90f);
    }

    /// <summary>The scrim behind the panel; a click beside the panel lands on it.</summary>
    public Button Backdrop { get; }

    public Image Band { get; }
    public Label Title { get; }
}
