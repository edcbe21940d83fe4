namespace Marvek.Kelvane.Engine.Physics;

/// <summary>Finds one agent's way through a crowd by marking which of 64 directions round it are blocked.</summary>
/// <remarks>
/// Sector 32 starts at the desired direction and sectors count anticlockwise. A way that leads sideways is taken slowly and
/// neighbours that stand too close push, so that a jam settles and spreads instead of shaking or piling up.
/// </remarks>
public struct Sonar
{
    private const int Sectors = 64;
    private const int Ahead = Sectors / 2;
    private const float SectorAngle = MathF.Tau / Sectors;
    private const int WidestDetour = 18;
    private const int ChangeOfSidePenalty = 4;
    private const float SidewaysPace = 0.6f;
    private const float LeastLookAhead = 0.35f;
    private const float LookAheadSeconds = 0.25f;
    private const float KeepingUp = 0.7f;
    private const float PushStrength = 4f;
    private const float PushFromBehind = 0.25f;
    private const float Shove = 0.45f;
    private const float SqueezedSize = 0.8f;
    private const float WalkingSpeed = 0.5f;

    private readonly Vector2 position;
    private readonly Vector2 desired;
    private readonly Vector2 velocity;
    private readonly float innerRadius;
    private readonly float outerRadius;
    private readonly float speed;
    private readonly float lookAhead;
    private ulong blocked;
    private Vector2 push;

    /// <param name="position">Where the agent stands on the floor.</param>
    /// <param name="desired">The unit direction it wants to take.</param>
    /// <param name="innerRadius">Its own radius.</param>
    /// <param name="outerRadius">How far it looks at most.</param>
    /// <param name="velocity">How it moves now.</param>
    public Sonar(Vector2 position, Vector2 desired, float innerRadius, float outerRadius, Vector2 velocity)
    {
        this.position = position;
        this.desired = desired;
        this.innerRadius = innerRadius;
        this.outerRadius = outerRadius;
        this.velocity = velocity;
        speed = velocity.Length();
        lookAhead = Math.Min(LeastLookAhead + speed * LookAheadSeconds, outerRadius);
    }

    /// <summary>The distance from the agent's centre beyond which an obstacle's rim makes no difference.</summary>
    public readonly float Reach => innerRadius + lookAhead;

    public void AddObstacle(Vector2 centre, Vector2 obstacleVelocity, float radius)
    {
        Vector2 offset = centre - position;
        float distanceSquared = offset.LengthSquared();
        float range = Reach + radius;
        if (distanceSquared >= range * range || distanceSquared == 0f)
        {
            return;
        }

        float distance = MathF.Sqrt(distanceSquared);
        Vector2 toward = offset / distance;
        float touching = innerRadius + radius;
        if (distance < touching)
        {
            // The larger of two gives way less, and so does the one in front, or a deep crowd would crush its first ranks.
            float yielding = 2f * radius / touching * (Vector2.Dot(toward, desired) < 0f ? PushFromBehind : 1f);
            push -= toward * ((1f - distance / touching) * yielding);
        }

        if (distance > outerRadius + radius || IsWalkingAway(toward, obstacleVelocity))
        {
            return;
        }

        // Only headings that reach the obstacle within the look-ahead count, so its shadow opens gradually.
        float gap = touching * SqueezedSize;
        float cosine = (distanceSquared + lookAhead * lookAhead - gap * gap) / (2f * distance * lookAhead);
        Block(toward, MathF.Acos(Math.Clamp(cosine, 0f, 1f)));
    }

    /// <summary>Blocks a cone of the given full angle in radians; an agent that has all but stopped may turn any way.</summary>
    public void AddBlockedCone(Vector2 direction, float angle)
    {
        if (speed > WalkingSpeed && direction != Vector2.Zero)
        {
            Block(direction, angle / 2f);
        }
    }

    /// <summary>Gives the free way closest to the desired one, at most one unit long; one boxed in shoves gently.</summary>
    public readonly bool TryFindDirection(out Vector2 direction)
    {
        int left = BitOperations.TrailingZeroCount(~blocked >> Ahead);
        int right = BitOperations.LeadingZeroCount(~blocked << Ahead);
        int penalty = Cross(desired, velocity) >= 0f ? ChangeOfSidePenalty : -ChangeOfSidePenalty;
        bool goLeft = right > WidestDetour || (left <= WidestDetour && left <= right + penalty);
        int detour = left == 0 || right == 0 ? 0 : goLeft ? left : right;

        direction = push * PushStrength;
        if (detour <= WidestDetour)
        {
            (float sine, float cosine) = MathF.SinCos((goLeft ? detour : -detour) * SectorAngle);
            float pace = float.Lerp(SidewaysPace, 1f, Math.Max(cosine, 0f));
            direction += (desired * cosine + new Vector2(-desired.Y, desired.X) * sine) * pace;
        }
        else
        {
            direction += desired * Shove;
        }

        direction /= Math.Max(direction.Length(), 1f);
        return direction != Vector2.Zero;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private readonly bool IsWalkingAway(Vector2 toward, Vector2 obstacleVelocity) =>
        Vector2.Dot(obstacleVelocity, toward) > Math.Max(Vector2.Dot(velocity, toward) * KeepingUp, WalkingSpeed);

    private void Block(Vector2 direction, float halfAngle)
    {
        float bearing = MathF.Atan2(Cross(desired, direction), Vector2.Dot(desired, direction));
        int first = (int)MathF.Floor((bearing - halfAngle) / SectorAngle);
        int width = (int)MathF.Floor((bearing + halfAngle) / SectorAngle) - first + 1;
        blocked |= width >= Sectors ? ulong.MaxValue : BitOperations.RotateLeft((1UL << width) - 1, first + Ahead);
    }
}
