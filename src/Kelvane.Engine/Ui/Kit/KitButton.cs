using Marvek.Kelvane.Engine.Content;

namespace Marvek.Kelvane.Engine.Ui.Kit;

/// <summary>The thick glossy button, with a caption, an icon or both side by side.</summary>
public sealed class KitButton : Button
{
    /// <summary>The face's middle lies above the button's, because of the lip.</summary>
    private const float Rise = 7f;

    private const float Margin = 22f, Gap = 14f;

    public KitButton(string caption, ButtonStyle style, float width, float height)
    {
        Style = style;
        this.Sized(width, height);
        Icon = this.EmptyImage(0f);
        Caption = this.Text(caption, Math.Max(Label.MinFontSize, height * 0.42f));
        Arrange();
    }

    public Image Icon { get; }
    public Label Caption { get; }

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            Sprite = Assets.Sprite($"ui/button-{value.ToString().ToLowerInvariant()}");
        }
    }

    public KitButton WithIcon(string sprite)
    {
        Icon.Sprite = Assets.Sprite(sprite);
        Arrange();
        return this;
    }

    protected internal override void Paint(ref PaintContext context)
    {
        // Captions and icons change freely (prices, timers), so they are lined up when drawn.
        Arrange();
        base.Paint(ref context);
    }

    private void Arrange()
    {
        Vector2 size = Size;
        bool hasCaption = Caption.Text.Length > 0;
        float icon = Icon is { Sprite: not null, ActiveSelf: true } ? size.Y * (hasCaption ? 0.58f : 0.62f) : 0f;
        float lead = icon > 0f && hasCaption ? icon + Gap : icon;
        Caption.Sized(size.X - 2f * Margin - lead, size.Y * 0.66f).At(lead / 2f, Rise);
        Icon.Sized(icon, icon).At(hasCaption ? -(Caption.TextSize.X + Gap) / 2f : 0f, Rise);
    }
}
