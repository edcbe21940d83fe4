using Marvek.Kelvane.Engine.Drawing;
using Marvek.Kelvane.Engine.Timing;

namespace Marvek.Kelvane.Engine.Animation;

/// <summary>A ribbon that follows its object and tapers away. The sprite's right edge is the ribbon's head.</summary>
public sealed class Trail : Renderer
{
    /// <summary>The most points kept, however high the frame rate.</summary>
    private const int Segments = 6;

    private readonly Sprite sprite;
    private readonly List<(Vector3 Position, double Time)> points = [];

    public Trail(Sprite sprite)
    {
        this.sprite = sprite;
        Layer = SortLayer.Projectile;
        Order = -1;
    }

    /// <summary>Seconds that a point of the path stays visible.</summary>
    public float Life { get; set; } = 0.18f;

    /// <summary>The width at the head, in world units.</summary>
    public float Width { get; set; } = 0.4f;

    /// <summary>Forgets the path, so that a jump leaves no streak.</summary>
    public void Clear() => points.Clear();

    protected override void OnDeactivated() => Clear();

    protected override void OnLateFrame()
    {
        double now = Time.Now;
        while (points.Count > 1 && now - points[1].Time >= Life)
        {
            points.RemoveAt(0);
        }

        if (points.Count == 0 || now - points[^1].Time >= Life / Segments)
        {
            points.Add((Owner.Position, now));
        }
    }

    protected override void Draw(WorldPainter painter)
    {
        if (points.Count == 0
            || !painter.IsVisible(Owner.Position, Vector3.Distance(Owner.Position, points[0].Position), out Vector2 head))
        {
            return;
        }

        painter.List.BeginGroup(Layer, Order);
        double now = Time.Now;
        float halfWidth = Width * painter.Zoom / 2f, headStrength = 1f;
        Vector2? headSide = null;
        for (int i = points.Count - 1; i >= 0; i--)
        {
            Vector2 tail = painter.Camera.WorldToScreen(points[i].Position);
            Vector2 along = (head - tail).Normalized();
            if (along == Vector2.Zero)
            {
                continue;
            }

            float strength = Math.Max(0f, 1f - (float)(now - points[i].Time) / Life);
            Vector2 side = new Vector2(-along.Y, along.X) * halfWidth, front = (headSide ?? side) * headStrength;
            painter.List.Add(new Quad(
                new Corner(tail + side * strength, new Vector2(strength, 0f)),
                new Corner(head + front, new Vector2(headStrength, 0f)),
                new Corner(head - front, new Vector2(headStrength, 1f)),
                new Corner(tail - side * strength, new Vector2(strength, 1f)),
                sprite.Id,
                Color.Pack(),
                2f * halfWidth / sprite.Size.Y));
            (head, headSide, headStrength) = (tail, side, strength);
        }
    }
}
