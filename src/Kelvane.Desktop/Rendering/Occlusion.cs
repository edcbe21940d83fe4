using System.Runtime.InteropServices;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Desktop.Rendering;

/// <summary>Gives the part of a quad's sprite, from 0 to 1, that lets nothing through.</summary>
internal delegate Rect SolidPart(in Quad quad);

/// <summary>
/// Finds the large opaque areas of a frame and takes what lies behind them out of it. Without a graphics card, every layer
/// over the whole screen costs milliseconds.
/// </summary>
internal sealed class Occlusion(SolidPart solidPart)
{
    /// <summary>In square screen units: less than this is cheaper to draw than to cut away.</summary>
    private const float LeastArea = 20_000f;

    private const int MostCovers = 8;
    private const float UprightTolerance = 0.001f;

    /// <summary>Rounds inwards, yet lets an edge that misses a pixel's by a rounding error stay on it.</summary>
    private const float NearlyHalf = 0.49f;

    private readonly List<Cover> covers = [];
    private readonly List<Quad> uncovered = [];

    /// <summary>The quads, or the pieces of them, that can be seen; valid until the next call.</summary>
    /// <param name="pixel">The size of a pixel in screen units.</param>
    public ReadOnlySpan<Quad> Visible(ReadOnlySpan<Quad> quads, Vector2 pixel)
    {
        FindCovers(quads, pixel);
        uncovered.Clear();
        for (int i = 0, inFront = covers.Count; i < quads.Length; i++)
        {
            while (inFront > 0 && covers[inFront - 1].Index <= i)
            {
                inFront--;
            }

            AddUncovered(quads[i], inFront);
        }

        return CollectionsMarshal.AsSpan(uncovered);
    }

    /// <summary>Where on the screen an upright quad shows a part of its sprite; nowhere for any other quad.</summary>
    private static Rect Showing(in Quad quad, Rect part)
    {
        Vector2 size = quad.C.Position - quad.A.Position, span = quad.C.Uv - quad.A.Uv;
        bool isUpright = span is { X: > 0f, Y: > 0f }
            && Vector2.Distance(quad.B.Position, quad.A.Position + size * Vector2.UnitX) < UprightTolerance
            && Vector2.Distance(quad.D.Position, quad.A.Position + size * Vector2.UnitY) < UprightTolerance;
        Rect shown = part.Intersect(new Rect(quad.A.Uv, quad.C.Uv));
        if (!isUpright || shown.Area == 0f)
        {
            return default;
        }

        Vector2 from = quad.A.Position + (shown.Min - quad.A.Uv) / span * size;
        Vector2 to = quad.A.Position + (shown.Max - quad.A.Uv) / span * size;
        return new Rect(Vector2.Min(from, to), Vector2.Max(from, to));
    }

    /// <summary>Shrinks an area to whole pixels, so that no cut along its edges runs through the middle of one.</summary>
    private static Rect WholePixels(Rect bounds, Vector2 pixel) => new(
        Vector2.Round(bounds.Min / pixel + new Vector2(NearlyHalf)) * pixel,
        Vector2.Round(bounds.Max / pixel - new Vector2(NearlyHalf)) * pixel);

    /// <summary>Keeps the largest covers, listed from front to back.</summary>
    private void FindCovers(ReadOnlySpan<Quad> quads, Vector2 pixel)
    {
        covers.Clear();
        for (int i = quads.Length - 1; i > 0; i--)
        {
            ref readonly Quad quad = ref quads[i];
            if (quad.Color >> 24 < byte.MaxValue || quad.Bounds.Area < LeastArea || IsCovered(quad.Bounds, covers.Count))
            {
                continue;
            }

            Rect bounds = WholePixels(Showing(quad, solidPart(quad)), pixel).Intersect(Screen.Bounds);
            if (bounds.Area >= LeastArea && !IsCovered(bounds, covers.Count))
            {
                covers.Add(new Cover(i, bounds));
                DropSmallestSpare();
            }
        }
    }

    private void DropSmallestSpare()
    {
        if (covers.Count > MostCovers)
        {
            int smallest = 0;
            for (int i = 1; i < covers.Count; i++)
            {
                smallest = covers[i].Bounds.Area < covers[smallest].Bounds.Area ? i : smallest;
            }

            covers.RemoveAt(smallest);
        }
    }

    private bool IsCovered(Rect bounds, int inFront)
    {
        bounds = bounds.Intersect(Screen.Bounds);
        for (int i = 0; i < inFront; i++)
        {
            if (covers[i].Bounds.Contains(bounds))
            {
                return true;
            }
        }

        return false;
    }

    private void AddUncovered(in Quad quad, int inFront)
    {
        Rect bounds = quad.Bounds.Intersect(Screen.Bounds);
        if (IsCovered(bounds, inFront))
        {
            return;
        }

        for (int i = inFront - 1; i >= 0; i--)
        {
            if (covers[i].Bounds.Intersect(bounds).Area >= LeastArea)
            {
                AddAround(quad, covers[i].Bounds, inFront: i);
                return;
            }
        }

        uncovered.Add(quad);
    }

    private void AddAround(in Quad quad, Rect hole, int inFront)
    {
        ReadOnlySpan<Rect> sides =
        [
            new(0f, 0f, Screen.Width, hole.Min.Y), new(0f, hole.Max.Y, Screen.Width, Screen.Height),
            new(0f, hole.Min.Y, hole.Min.X, hole.Max.Y), new(hole.Max.X, hole.Min.Y, Screen.Width, hole.Max.Y),
        ];
        Span<Quad> pieces = stackalloc Quad[QuadClipper.MaxPieces];
        foreach (Rect side in sides)
        {
            int count = side.Area > 0f ? QuadClipper.Clip(quad, side, inSprite: false, pieces) : 0;
            foreach (ref readonly Quad piece in pieces[..count])
            {
                AddUncovered(piece, inFront);
            }
        }
    }

    /// <summary>An area that hides every quad before an index.</summary>
    private readonly record struct Cover(int Index, Rect Bounds);
}
