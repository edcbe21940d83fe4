using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Desktop.Atlas;

/// <summary>A sprite's premultiplied pixels, cut to its ink, with the edge repeated so that tiles show no seam.</summary>
/// <param name="Ink">The part of the sprite's canvas, from 0 to 1, that the pixels inside the border cover.</param>
public sealed record Raster(uint[] Pixels, int Width, int Height, Rect Ink)
{
    public const int Border = 1;

    /// <summary>The raster of a sprite that shows nothing.</summary>
    public static Raster Blank { get; } = new([0], 1, 1, default);

    /// <summary>A part of the canvas, from 0 to 1, that lets nothing through; empty when its middle does.</summary>
    public Rect Solid { get; private init; }

    /// <summary>Cuts a whole canvas down to its ink and one clear pixel, into which filtering can fade.</summary>
    public static Raster Trim(ReadOnlySpan<uint> canvas, int width, int height)
    {
        int left = width, right = -1, top = height, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<uint> row = canvas.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                left = Math.Min(left, first);
                right = Math.Max(right, row.LastIndexOfAnyExcept(0u));
                top = Math.Min(top, y);
                bottom = y;
            }
        }

        if (right < 0)
        {
            return Blank;
        }

        (left, top) = (Math.Max(left - 1, 0), Math.Max(top - 1, 0));
        (right, bottom) = (Math.Min(right + 1, width - 1), Math.Min(bottom + 1, height - 1));
        int inkWidth = right - left + 1, outerWidth = inkWidth + 2 * Border, outerHeight = bottom - top + 1 + 2 * Border;
        uint[] pixels = GC.AllocateUninitializedArray<uint>(outerWidth * outerHeight);
        for (int y = 0; y < outerHeight; y++)
        {
            ReadOnlySpan<uint> from = canvas.Slice(Math.Clamp(top + y - Border, top, bottom) * width + left, inkWidth);
            Span<uint> to = pixels.AsSpan(y * outerWidth, outerWidth);
            from.CopyTo(to[Border..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }

        var size = new Vector2(width, height);
        var ink = new Rect(new Vector2(left, top) / size, new Vector2(right + 1, bottom + 1) / size);
        return new Raster(pixels, outerWidth, outerHeight, ink) { Solid = FindSolid(canvas, width, height) };
    }

    /// <summary>Grows a rectangle from the middle row, as wide as all its rows are opaque, and keeps the largest.</summary>
    private static Rect FindSolid(ReadOnlySpan<uint> canvas, int width, int height)
    {
        const uint LeastOpaque = 0xff000000;
        (int left, int right, int middle) = (0, width, width / 2);
        Rect best = default;
        for (int top = (height - 1) / 2; top >= 0 && left < right; top--)
        {
            foreach (int y in (ReadOnlySpan<int>)[top, height - 1 - top])
            {
                ReadOnlySpan<uint> row = canvas.Slice(y * width, width);
                left = Math.Max(left, row[..middle].LastIndexOfAnyInRange(0u, LeastOpaque - 1) + 1);
                right = row[middle..right].IndexOfAnyInRange(0u, LeastOpaque - 1) is >= 0 and var gap ? middle + gap : right;
            }

            // Filtering blends a pixel with its neighbour, except at the canvas's edge, which is repeated.
            int inset = top == 0 ? 0 : top + 1;
            var solid = new Rect(left == 0 ? 0 : left + 1, inset, right == width ? width : right - 1, height - inset);
            best = solid.Area > best.Area ? solid : best;
        }

        var size = new Vector2(width, height);
        return new Rect(best.Min / size, best.Max / size);
    }
}
