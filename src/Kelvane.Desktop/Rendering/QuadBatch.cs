using System.Runtime.InteropServices;
using Marvek.Kelvane.Desktop.Atlas;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Desktop.Rendering;

/// <summary>A corner as the graphics card takes it.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly record struct Vertex(Vector2 Position, uint Color, Vector2 Texture);

/// <summary>Turns a frame's quads into vertices on the atlas, cut to their ink so that no time goes on clear pixels.</summary>
internal sealed class QuadBatch
{
    public const int CornersPerQuad = 4;

    /// <summary>Screen units per art unit beyond which a sprite is a wash that gains nothing from more pixels.</summary>
    private const float LargestScale = 6f;

    private const float ParallelTolerance = 0.01f;

    private readonly SpriteAtlas atlas;
    private readonly Occlusion occlusion;
    private Vertex[] vertices = new Vertex[32768];
    private int count;
    private float pixelsPerScreenUnit;

    public QuadBatch(SpriteAtlas atlas)
    {
        this.atlas = atlas;
        occlusion = new Occlusion((in quad) => ImageFor(quad)?.Solid ?? default);
    }

    public Vertex[] Vertices => vertices;
    public int QuadCount => count / CornersPerQuad;

    public void Fill(ReadOnlySpan<Quad> quads, Letterbox letterbox)
    {
        atlas.BeginFrame();
        (count, pixelsPerScreenUnit) = (0, letterbox.Scale);
        Span<Quad> pieces = stackalloc Quad[QuadClipper.MaxPieces];
        foreach (ref readonly Quad quad in occlusion.Visible(quads, letterbox.Pixel))
        {
            if (ImageFor(quad) is not { IsBlank: false } image)
            {
                continue;
            }

            if (IsWholeSprite(quad))
            {
                AddInk(quad, image);
                continue;
            }

            foreach (ref readonly Quad piece in pieces[..QuadClipper.Clip(quad, image.Ink, inSprite: true, pieces)])
            {
                Add(piece.A, piece.B, piece.C, piece.D, quad.Color, image);
            }
        }
    }

    private static bool IsWholeSprite(in Quad quad) =>
        quad.A.Uv == Vector2.Zero && quad.B.Uv == Vector2.UnitX && quad.C.Uv == Vector2.One && quad.D.Uv == Vector2.UnitY
        && Vector2.DistanceSquared(quad.A.Position + quad.C.Position, quad.B.Position + quad.D.Position) < ParallelTolerance;

    // Blending the corners, rather than stepping from one, keeps the shared edge of two tiles the same to the last bit.
    private static Corner At(in Quad quad, float u, float v) => new(
        Vector2.Lerp(Vector2.Lerp(quad.A.Position, quad.B.Position, u), Vector2.Lerp(quad.D.Position, quad.C.Position, u), v),
        new Vector2(u, v));

    private AtlasImage? ImageFor(in Quad quad) =>
        atlas.Find(quad.SpriteId, MathF.Min(quad.Scale, LargestScale) * pixelsPerScreenUnit);

    private void AddInk(in Quad quad, AtlasImage image)
    {
        (Vector2 min, Vector2 max) = image.Ink;
        Add(At(quad, min.X, min.Y), At(quad, max.X, min.Y), At(quad, max.X, max.Y), At(quad, min.X, max.Y), quad.Color, image);
    }

    private void Add(Corner a, Corner b, Corner c, Corner d, uint color, AtlasImage image)
    {
        if (count == vertices.Length)
        {
            Array.Resize(ref vertices, count * 2);
        }

        vertices[count++] = new Vertex(a.Position, color, image.ToTexture(a.Uv));
        vertices[count++] = new Vertex(b.Position, color, image.ToTexture(b.Uv));
        vertices[count++] = new Vertex(c.Position, color, image.ToTexture(c.Uv));
        vertices[count++] = new Vertex(d.Position, color, image.ToTexture(d.Uv));
    }
}
