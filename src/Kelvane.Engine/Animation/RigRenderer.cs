using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Animation;

/// <summary>Shows an animated character, upright, at its object's position and stretched by the object's x and y scale.</summary>
public sealed class RigRenderer(Rig rig) : Renderer
{
    /// <summary>Clips swing limbs beyond the canvas, so a rig is drawn a little before it comes into view.</summary>
    private const float ReachMargin = 1.3f;

    /// <summary>Headings closer to straight up or down than this keep the side that the character faces.</summary>
    private const float FacingDeadZone = 0.15f;

    public Animator Animator { get; } = new(rig);

    /// <summary>Art faces right; set this to face left.</summary>
    public bool FlipX { get; set; }

    /// <summary>The width of the ground shadow, as a share of the canvas; 0 for none.</summary>
    public float ShadowWidth { get; set; } = 0.7f;

    /// <summary>The colour of a line all round the character, if its drawing has a rim.</summary>
    public Color? Rim { get; set; }

    /// <summary>Turns to the side that a direction points to.</summary>
    public void Face(Vector3 direction)
    {
        if (direction.X * direction.X > FacingDeadZone * FacingDeadZone * direction.LengthSquared())
        {
            FlipX = direction.X < 0f;
        }
    }

    protected override void Draw(WorldPainter painter)
    {
        Sprite canvas = Animator.Rig.Portrait;
        Vector3 position = Owner.Position;
        Vector2 scale = Owner.Scale.AsVector2();
        if (!painter.IsVisible(position, WorldPainter.Reach(canvas, scale) * ReachMargin, out Vector2 screen))
        {
            return;
        }

        painter.List.BeginGroup(Layer, Order, screen.Y);
        Matrix3x2 place = painter.Place(canvas.Pivot, screen, FlipX ? scale with { X = -scale.X } : scale, Vector2.UnitX);
        float alpha = Animator.Draw(painter.List, place, Color, Rim);
        if (ShadowWidth > 0f)
        {
            painter.DrawShadow(
                position, ShadowWidth * MathF.Abs(scale.X) * canvas.Size.X / Sprite.UnitsPerWorldUnit, alpha * Color.A);
        }
    }
}
