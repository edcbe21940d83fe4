using System.Runtime.InteropServices;

namespace Marvek.Kelvane.Engine.Drawing;

/// <summary>The layers of a picture, from back to front.</summary>
public enum SortLayer
{
    Backdrop,
    Ground,
    Decal,
    Shadow,
    Pickup,
    Actor,
    Projectile,
    Effect,
    Overlay,
    Interface,
}

/// <summary>One frame's picture: a flat, culled list of quads, sorted from back to front.</summary>
public sealed class DrawList
{
    private const int GroupBits = 20, DepthBits = 18, OrderBits = 22;
    private const float DepthStepsPerUnit = 16f;

    private readonly List<Quad> submitted = [];
    private readonly List<Quad> sorted = [];
    private readonly List<int> groupStarts = [];
    private readonly List<ulong> groupKeys = [];

    public Color Background { get; private set; }
    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(sorted);

    /// <summary>When set, quads are cut to this part of the screen.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Starts quads that stay together. Groups sort by layer, then order, then down the screen.</summary>
    public void BeginGroup(SortLayer layer, int order = 0, float screenY = 0f)
    {
        ulong rank = Biased(order, OrderBits);
        ulong depth = Biased((int)(-screenY * DepthStepsPerUnit), DepthBits);
        groupKeys.Add((((ulong)layer << OrderBits | rank) << DepthBits | depth) << GroupBits | (uint)groupStarts.Count);
        groupStarts.Add(submitted.Count);
    }

    /// <summary>Adds a whole sprite. The matrix takes art units, from the canvas's top left corner, to the screen.</summary>
    public void Add(Sprite sprite, in Matrix3x2 artToScreen, uint color)
    {
        Vector2 origin = artToScreen.Translation;
        Vector2 across = artToScreen.X * sprite.Size.X, down = artToScreen.Y * sprite.Size.Y;
        Add(new Quad(
            new Corner(origin, Vector2.Zero),
            new Corner(origin + across, Vector2.UnitX),
            new Corner(origin + across + down, Vector2.One),
            new Corner(origin + down, Vector2.UnitY),
            sprite.Id,
            color,
            ScaleOf(artToScreen)));
    }

    /// <summary>Stretches a part of a sprite over an area whose y points up.</summary>
    /// <param name="artScale">Units of the area per art unit.</param>
    public void Add(Sprite sprite, Rect uv, Rect area, in Matrix3x2 toScreen, uint color, float artScale) => Add(new Quad(
        new Corner(Vector2.Transform(new Vector2(area.Min.X, area.Max.Y), toScreen), uv.Min),
        new Corner(Vector2.Transform(area.Max, toScreen), new Vector2(uv.Max.X, uv.Min.Y)),
        new Corner(Vector2.Transform(new Vector2(area.Max.X, area.Min.Y), toScreen), uv.Max),
        new Corner(Vector2.Transform(area.Min, toScreen), new Vector2(uv.Min.X, uv.Max.Y)),
        sprite.Id,
        color,
        artScale * ScaleOf(toScreen)));

    public void Add(in Quad quad)
    {
        Rect bounds = quad.Bounds;
        if (quad.Color == 0 || !(Clip ?? Screen.Bounds).Overlaps(bounds))
        {
            return;
        }

        if (Clip is { } clip && !clip.Contains(bounds))
        {
            AddClipped(quad, clip);
        }
        else
        {
            submitted.Add(quad);
        }
    }

    /// <summary>The larger of the factors by which a matrix stretches its two axes.</summary>
    public static float ScaleOf(in Matrix3x2 matrix) => MathF.Sqrt(MathF.Max(matrix.X.LengthSquared(), matrix.Y.LengthSquared()));

    internal void Clear(Color background)
    {
        Background = background;
        Clip = null;
        submitted.Clear();
        sorted.Clear();
        groupStarts.Clear();
        groupKeys.Clear();
    }

    internal void Sort()
    {
        groupKeys.Sort();
        groupStarts.Add(submitted.Count);
        ReadOnlySpan<Quad> quads = CollectionsMarshal.AsSpan(submitted);
        foreach (ulong key in groupKeys)
        {
            int group = (int)(key & (1 << GroupBits) - 1);
            sorted.AddRange(quads[groupStarts[group]..groupStarts[group + 1]]);
        }
    }

    private static ulong Biased(int value, int bits)
    {
        int half = 1 << bits - 1;
        return (ulong)(Math.Clamp(value, -half, half - 1) + half);
    }

    private void AddClipped(in Quad quad, Rect clip)
    {
        Span<Quad> pieces = stackalloc Quad[QuadClipper.MaxPieces];
        submitted.AddRange(pieces[..QuadClipper.Clip(quad, clip, inSprite: false, pieces)]);
    }
}
