namespace Marvek.Kelvane.Engine.Drawing;

/// <summary>Puts things of the world into the draw list, as the camera sees them.</summary>
public sealed class WorldPainter
{
    private const string ShadowSprite = "ui/shadow";

    private Sprite? shadow;

    public DrawList List { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;

    /// <summary>Screen units per world unit.</summary>
    public float Zoom { get; private set; }

    /// <summary>Whether anything within a radius of a point can be on screen, and where the point is.</summary>
    public bool IsVisible(Vector3 position, float radius, out Vector2 screen)
    {
        screen = (Camera.ToPlane(position) - Camera.Focus) * Zoom + Screen.Size / 2f;
        return Screen.Bounds.Expanded(radius * Zoom).Contains(screen);
    }

    /// <summary>The matrix that puts art, by its pivot, on a point of the screen with its +x along a unit direction.</summary>
    public Matrix3x2 Place(Vector2 pivot, Vector2 screen, Vector2 scale, Vector2 direction)
    {
        scale *= Zoom / Sprite.UnitsPerWorldUnit;
        Vector2 across = direction * scale.X, down = new Vector2(direction.Y, -direction.X) * scale.Y;
        Vector2 origin = screen - across * pivot.X - down * pivot.Y;
        return new Matrix3x2(across.X, across.Y, down.X, down.Y, origin.X, origin.Y);
    }

    /// <summary>Draws a sprite as a group of its own, if it is in view.</summary>
    public void Draw(
        Sprite sprite, Vector3 position, Vector2 scale, Vector2 direction, uint color, SortLayer layer, int order = 0)
    {
        if (IsVisible(position, Reach(sprite, scale), out Vector2 screen))
        {
            List.BeginGroup(layer, order, screen.Y);
            List.Add(sprite, Place(sprite.Pivot, screen, scale, direction), color);
        }
    }

    /// <summary>Draws a soft shadow, so many world units wide, on the ground under a point.</summary>
    public void DrawShadow(Vector3 position, float width, float alpha = 1f)
    {
        shadow ??= App.Current.Content.Sprite(ShadowSprite);
        Vector3 ground = Camera.Plane == ViewPlane.Ground ? position with { Y = 0f } : position;
        var scale = new Vector2(width * Sprite.UnitsPerWorldUnit / shadow.Size.X);
        Draw(shadow, ground, scale, Vector2.UnitX, Color.White.WithAlpha(alpha).Pack(), SortLayer.Shadow);
    }

    /// <summary>The unit direction on screen of a direction in the world; to the right when it has none.</summary>
    public Vector2 Heading(Vector3 direction) =>
        Camera.ToPlane(direction).Normalized() is var heading && heading != Vector2.Zero ? heading : Vector2.UnitX;

    /// <summary>How far a sprite can reach from its pivot, in world units.</summary>
    public static float Reach(Sprite sprite, Vector2 scale) =>
        (Vector2.MaxNative(sprite.Pivot, sprite.Size - sprite.Pivot) * scale).Length() / Sprite.UnitsPerWorldUnit;

    internal void Begin(DrawList list, Camera camera)
    {
        List = list;
        Camera = camera;
        Zoom = camera.Zoom;
    }
}
