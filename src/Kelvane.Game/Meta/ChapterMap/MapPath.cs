namespace Marvek.Kelvane.Game.Meta.ChapterMap;

/// <summary>A way between two places that bends to its left and then to its right by a share of its length.</summary>
public readonly record struct MapPath(Vector2 From, Vector2 To, float Bend = 0f)
{
    public float Length => Vector2.Distance(From, To);

    /// <summary>The place at a share of the way.</summary>
    public Vector2 At(float share)
    {
        Vector2 way = To - From;
        return From + way * share + new Vector2(-way.Y, way.X) * Bend * MathF.Sin(share * MathF.Tau);
    }
}
