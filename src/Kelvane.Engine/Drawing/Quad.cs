using System.Runtime.CompilerServices;

namespace Marvek.Kelvane.Engine.Drawing;

/// <summary>A corner of a quad: its place in screen units, and in the sprite from (0, 0) top left to (1, 1).</summary>
public readonly record struct Corner(Vector2 Position, Vector2 Uv)
{
    public static Corner Lerp(Corner a, Corner b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t));
}

/// <summary>A convex piece of a sprite on the screen, drawn as the triangles ABC and ACD, in either winding.</summary>
/// <param name="Color">The tint, as <see cref="Drawing.Color.Pack"/> gives it.</param>
/// <param name="Scale">Screen units per art unit, from which the host knows how finely to rasterise.</param>
public readonly record struct Quad(Corner A, Corner B, Corner C, Corner D, int SpriteId, uint Color, float Scale)
{
    public Rect Bounds => Rect.Holding(A.Position, B.Position, C.Position, D.Position);
}

/// <summary>Cuts quads to a rectangle, so that clipping needs no state in the renderer.</summary>
public static class QuadClipper
{
    /// <summary>The most quads that one cut can give.</summary>
    public const int MaxPieces = 3;

    private const int MaxCorners = 8;

    /// <summary>Keeps what lies inside the rectangle, on the screen or in the sprite, and returns the number of pieces.</summary>
    public static int Clip(in Quad quad, Rect bounds, bool inSprite, Span<Quad> pieces)
    {
        Span<Corner> corners = [quad.A, quad.B, quad.C, quad.D, default, default, default, default];
        Span<Corner> spare = stackalloc Corner[MaxCorners];
        int count = Cut(corners[..4], spare, Vector2.UnitX, bounds.Min.X, inSprite);
        count = Cut(spare[..count], corners, -Vector2.UnitX, -bounds.Max.X, inSprite);
        count = Cut(corners[..count], spare, Vector2.UnitY, bounds.Min.Y, inSprite);
        count = Cut(spare[..count], corners, -Vector2.UnitY, -bounds.Max.Y, inSprite);

        int made = 0;
        for (int i = 1; i + 1 < count; i += 2)
        {
            pieces[made++] =
                quad with { A = corners[0], B = corners[i], C = corners[i + 1], D = corners[Math.Min(i + 2, count - 1)] };
        }

        return made;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Cut(ReadOnlySpan<Corner> from, Span<Corner> to, Vector2 inward, float edge, bool inSprite)
    {
        int count = 0;
        for (int i = 0; i < from.Length; i++)
        {
            Corner here = from[i], next = from[(i + 1) % from.Length];
            float hereDepth = Vector2.Dot(inSprite ? here.Uv : here.Position, inward) - edge;
            float nextDepth = Vector2.Dot(inSprite ? next.Uv : next.Position, inward) - edge;
            if (hereDepth >= 0f && count < MaxCorners)
            {
                to[count++] = here;
            }

            if (hereDepth * nextDepth < 0f && count < MaxCorners)
            {
                to[count++] = Corner.Lerp(here, next, hereDepth / (hereDepth - nextDepth));
            }
        }

        return count;
    }
}
