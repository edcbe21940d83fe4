using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Ui;

/// <summary>Which side of a label its lines keep to.</summary>
public enum TextAlign
{
    Left,
    Centre,
    Right,
}

/// <summary>Text that wraps and shrinks to fit its rectangle. A width or height of 0 sets no limit.</summary>
public sealed class Label() : Element("Label")
{
    public const float MinFontSize = 30f;
    private const float ShrinkStep = 2f;

    private readonly TextLayout layout = new(Assets.Font);
    private (string? Text, float FontSize, Vector2 Box) laidOut;
    private float fittedSize;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 40f;
    public Color Color { get; set; } = Color.White;
    public Color? Outline { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Centre;

    /// <summary>The size of the text as it is shown.</summary>
    public Vector2 TextSize
    {
        get
        {
            Fit(Size);
            return new Vector2(layout.Width, layout.Height) * fittedSize / Font.EmSize;
        }
    }

    /// <summary>The part of <see cref="Element.Bounds"/> that the text takes up.</summary>
    public Rect TextBounds
    {
        get
        {
            var share = new Vector2((int)Align / 2f, 0.5f);
            Vector2 corner = Bounds.At(share) - TextSize * share;
            return new Rect(corner, corner + TextSize);
        }
    }

    /// <summary>The font size after shrinking to fit.</summary>
    public float FittedSize
    {
        get
        {
            Fit(Size);
            return fittedSize;
        }
    }

    /// <summary>True when the text is larger than its rectangle even at the smallest size.</summary>
    public bool Overflows => !Fits(TextSize, Size);

    protected internal override void Paint(ref PaintContext context)
    {
        Fit(context.Bounds.Size);
        float align = (int)Align / 2f;
        Matrix3x2 place = Matrix3x2.CreateScale(fittedSize / Font.EmSize);
        place.Translation = context.Bounds.At(new Vector2(align, 0.5f));
        layout.Draw(context.List, place * context.ToScreen, align, Color * context.Tint, Outline);
    }

    private static bool Fits(Vector2 text, Vector2 box) =>
        (box.X <= 0f || text.X <= box.X + 0.5f) && (box.Y <= 0f || text.Y <= box.Y + 0.5f);

    private void Fit(Vector2 box)
    {
        if (laidOut == (Text, FontSize, box))
        {
            return;
        }

        laidOut = (Text, FontSize, box);
        for (fittedSize = FontSize; ; fittedSize = Math.Max(MinFontSize, fittedSize - ShrinkStep))
        {
            float scale = fittedSize / Font.EmSize;
            layout.Set(Text, box.X > 0f ? box.X / scale : float.PositiveInfinity);
            if (fittedSize <= MinFontSize || Fits(new Vector2(layout.Width, layout.Height) * scale, box))
            {
                return;
            }
        }
    }
}
