namespace Marvek.Kelvane.Engine.Physics;

/// <summary>Walks a body about the x-y plane, sliding it round the solid bodies in its way.</summary>
public sealed class Mover2D(Collider2D body)
{
    private Vector3 velocity;
    private long movedInFrame = -1;

    /// <summary>How fast the body really went in this frame; zero in a frame without a move.</summary>
    public Vector3 Velocity => movedInFrame == App.Current.FrameClock.Frame ? velocity : Vector3.Zero;

    public void Move(Vector3 displacement)
    {
        Vector2 start = body.Centre, step = displacement.AsVector2();
        foreach (Collider2D other in Physics2D.Current.Bodies)
        {
            if (other == body || !other.IsSolid)
            {
                continue;
            }

            // Only the step into the other is given up, so a body that grows over a neighbour is not thrown clear.
            Vector2 away = start + step - other.Centre, normal = away.Normalized();
            float depth = body.Radius + other.Radius - away.Length();
            step += normal * Math.Max(0f, Math.Min(depth, -Vector2.Dot(step, normal)));
        }

        body.Owner.Position += new Vector3(step, 0f);
        float delta = App.Current.FrameClock.Delta;
        velocity = delta > 0f ? new Vector3(step / delta, 0f) : Vector3.Zero;
        movedInFrame = App.Current.FrameClock.Frame;
    }
}
