namespace Marvek.Kelvane.Engine.Drawing;

/// <summary>A picture that quads can show. The engine knows its measures; only the host turns it into pixels.</summary>
public abstract class Sprite
{
    /// <summary>Art units in one unit of the world.</summary>
    public const float UnitsPerWorldUnit = 64f;

    /// <summary>The sprite's place in <c>ContentLibrary.Sprites</c>.</summary>
    public int Id { get; internal set; }

    public required string Name { get; init; }

    /// <summary>The canvas, in art units.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>The point that is placed at an object's position, in art units from the canvas's top left corner.</summary>
    public required Vector2 Pivot { get; init; }

    /// <summary>The borders that keep their size when the sprite is stretched: left, top, right, bottom.</summary>
    public Vector4 Slice { get; init; }

    /// <summary>A glow or a shade, which loses nothing when it is shown from fewer pixels than it covers.</summary>
    public bool IsSoft { get; init; }

    public override string ToString() => Name;
}

/// <summary>A drawing, or one bone of it on the drawing's whole canvas.</summary>
public sealed class VectorSprite : Sprite
{
    /// <summary>Gives the SVG document that shows just this sprite. Safe on any thread.</summary>
    public required Func<string> ReadSvg { get; init; }
}

/// <summary>A character in white at <see cref="Font.EmSize"/>; the pivot is the pen's place on the baseline.</summary>
public sealed class GlyphSprite : Sprite
{
    public required char Character { get; init; }

    /// <summary>How far the shape is thickened all round, in art units; above 0 for the outline behind a letter.</summary>
    public required float Outline { get; init; }
}
