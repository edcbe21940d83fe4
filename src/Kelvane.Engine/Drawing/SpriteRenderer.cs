namespace Marvek.Kelvane.Engine.Drawing;

/// <summary>Which of its object's axes a sprite's +x follows.</summary>
public enum SpriteAlignment
{
    /// <summary>None: it stands upright however the object turns.</summary>
    Upright,
    Forward,
    Right,
    Up,
}

/// <summary>Shows one sprite at its object's position, stretched by the object's x and y scale.</summary>
public sealed class SpriteRenderer(Sprite sprite) : Renderer
{
    public Sprite Sprite { get; set; } = sprite;
    public SpriteAlignment Alignment { get; set; }
    public bool FlipX { get; set; }

    /// <summary>A further turn on screen, in degrees anticlockwise.</summary>
    public float Angle { get; set; }

    /// <summary>Degrees a second that the picture keeps turning by.</summary>
    public float Spin { get; set; }

    /// <summary>The width of the ground shadow in world units, before scaling; 0 for none.</summary>
    public float ShadowWidth { get; set; }

    protected override void Draw(WorldPainter painter)
    {
        Vector3 position = Owner.Position;
        Vector2 scale = Owner.Scale.AsVector2();
        if (!painter.IsVisible(position, WorldPainter.Reach(Sprite, scale), out _))
        {
            return;
        }

        if (ShadowWidth > 0f)
        {
            painter.DrawShadow(position, ShadowWidth * MathF.Abs(scale.X), Color.A);
        }

        Vector2 direction = Alignment switch
        {
            SpriteAlignment.Forward => painter.Heading(Owner.Forward),
            SpriteAlignment.Right => painter.Heading(Owner.Right),
            SpriteAlignment.Up => painter.Heading(Owner.Up),
            _ => Vector2.UnitX,
        };
        if (Angle != 0f || Spin != 0f)
        {
            float degrees = Angle + (float)(Spin * Timing.Time.Now % 360.0);
            direction = Vector2.Transform(direction, Matrix3x2.CreateRotation(degrees * Geometry.DegreesToRadians));
        }

        painter.Draw(Sprite, position, FlipX ? scale with { X = -scale.X } : scale, direction, Color.Pack(), Layer, Order);
    }
}
