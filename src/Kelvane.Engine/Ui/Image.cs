using Marvek.Kelvane.Engine.Drawing;
using Marvek.Kelvane.Engine.Timing;

namespace Marvek.Kelvane.Engine.Ui;

/// <summary>How a sprite without nine-slice borders meets its rectangle.</summary>
public enum ImageFit
{
    /// <summary>As large as fits with its proportions kept.</summary>
    Contain,
    Stretch,

    /// <summary>As tall as the rectangle and repeated sideways.</summary>
    Repeat,
}

/// <summary>How an image grows with its fill amount.</summary>
public enum ImageFill
{
    /// <summary>From the left.</summary>
    Bar,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A sprite in the interface. A sprite with borders is nine-sliced; no sprite shows nothing.</summary>
public class Image(Sprite? sprite) : Element(sprite?.Name ?? "Image")
{
    private const int RadialWedges = 8;

    public Sprite? Sprite { get; set; } = sprite;
    public Color Color { get; set; } = Color.White;
    public ImageFit Fit { get; set; }
    public ImageFill Fill { get; set; }
    public float FillAmount { get; set; } = 1f;

    /// <summary>Degrees a second, anticlockwise, that the picture keeps turning by.</summary>
    public float Spin { get; set; }

    /// <summary>How far a repeated sprite has slid to the left, in widths of the sprite.</summary>
    public float RepeatOffset { get; set; }

    protected internal override void Paint(ref PaintContext context)
    {
        float amount = Math.Clamp(FillAmount, 0f, 1f);
        if (Sprite is not { } shown || amount == 0f || context.Bounds.Width <= 0f || context.Bounds.Height <= 0f)
        {
            return;
        }

        Rect area = context.Bounds;
        Matrix3x2 toScreen = context.ToScreen;
        if (Spin != 0f)
        {
            float degrees = (float)(Spin * Time.UnscaledNow % 360.0);
            toScreen = Matrix3x2.CreateRotation(degrees * Geometry.DegreesToRadians, area.Centre) * toScreen;
        }

        var brush = new Brush(context.List, shown, toScreen, (Color * context.Tint).Pack());
        Vector2 ratio = area.Size / shown.Size;
        float scale = Math.Min(ratio.X, ratio.Y);
        if (shown.Slice != default)
        {
            PaintSliced(brush, area, amount);
        }
        else if (Fit == ImageFit.Repeat)
        {
            PaintRepeated(brush, area, ratio.Y);
        }
        else
        {
            area = Fit == ImageFit.Contain ? Rect.Around(area.Centre, shown.Size * scale) : area;
            if (Fill == ImageFill.Radial && amount < 1f)
            {
                PaintRadial(brush, area, amount, scale);
            }
            else
            {
                // A stretched sprite is a flat colour or a gradient, which needs no more detail for being large.
                var filled = new Rect(area.Min, area.At(new Vector2(amount, 1f)));
                brush.Paint(new Rect(0f, 0f, amount, 1f), filled, Fit == ImageFit.Stretch ? Math.Min(scale, 2f) : scale);
            }
        }
    }

    private static void PaintSliced(in Brush brush, Rect area, float amount)
    {
        (Vector4 slice, Vector2 size) = (brush.Sprite.Slice, brush.Sprite.Size);
        float scale = Math.Min(1f, Math.Min(area.Width / (slice.X + slice.Z), area.Height / (slice.Y + slice.W)));

        // A filling bar gets narrower rather than cut, so that it keeps its rounded end.
        float left = area.Min.X, right = left + area.Width * amount;
        float squeeze = Math.Min(scale, (right - left) / (slice.X + slice.Z));
        ReadOnlySpan<float> xs = [left, left + slice.X * squeeze, right - slice.Z * squeeze, right];
        ReadOnlySpan<float> ys = [area.Max.Y, area.Max.Y - slice.Y * scale, area.Min.Y + slice.W * scale, area.Min.Y];
        ReadOnlySpan<float> us = [0f, slice.X / size.X, 1f - slice.Z / size.X, 1f];
        ReadOnlySpan<float> vs = [0f, slice.Y / size.Y, 1f - slice.W / size.Y, 1f];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var cell = new Rect(xs[column], ys[row + 1], xs[column + 1], ys[row]);
                if (cell.Width > 0f && cell.Height > 0f)
                {
                    brush.Paint(new Rect(us[column], vs[row], us[column + 1], vs[row + 1]), cell, scale);
                }
            }
        }
    }

    private static void PaintRadial(in Brush brush, Rect area, float amount, float scale)
    {
        Corner centre = brush.CornerAt(area, new Vector2(0.5f));
        for (float from = 0f; from < amount; from += 1f / RadialWedges)
        {
            Corner start = brush.CornerAt(area, EdgeAt(from));
            Corner end = brush.CornerAt(area, EdgeAt(Math.Min(from + 1f / RadialWedges, amount)));
            brush.List.Add(
                new Quad(centre, start, end, end, brush.Sprite.Id, brush.Color, scale * DrawList.ScaleOf(brush.ToScreen)));
        }

        static Vector2 EdgeAt(float turn)
        {
            (float x, float y) = MathF.SinCos(turn * MathF.Tau);
            return new Vector2(0.5f) + new Vector2(x, y) / (2f * Math.Max(Math.Abs(x), Math.Abs(y)));
        }
    }

    private void PaintRepeated(in Brush brush, Rect area, float scale)
    {
        float width = brush.Sprite.Size.X * scale;
        for (float x = area.Min.X - (RepeatOffset - MathF.Floor(RepeatOffset)) * width; x < area.Max.X; x += width)
        {
            float left = Math.Max(x, area.Min.X), right = Math.Min(x + width, area.Max.X);
            brush.Paint(
                new Rect((left - x) / width, 0f, (right - x) / width, 1f), new Rect(left, area.Min.Y, right, area.Max.Y), scale);
        }
    }

    private readonly record struct Brush(DrawList List, Sprite Sprite, Matrix3x2 ToScreen, uint Color)
    {
        public void Paint(Rect uv, Rect area, float scale) => List.Add(Sprite, uv, area, ToScreen, Color, scale);

        public Corner CornerAt(Rect area, Vector2 share) =>
            new(Vector2.Transform(area.At(share), ToScreen), new Vector2(share.X, 1f - share.Y));
    }
}
