namespace Marvek.Kelvane.Game.Framework.Helpers;

/// <summary>A side or a corner of the view.</summary>
public enum DirectionType
{
    UP,
    DOWN,
    LEFT,
    RIGHT,
    UPLEFT,
    UPRIGHT,
    DOWNLEFT,
    DOWNRIGHT,
}

public static partial class MarvekExtensions
{
    /// <summary>How far above and below the view a spawn band starts, in view heights.</summary>
    private const float SpawnMargin = 0.5f;

    /// <summary>A point of a circle on the ground; the angle is a fraction of a full turn.</summary>
    public static Vector3 CalculateCircleSpawnPoint(Vector3 center, float range, float angle) =>
        MarvekBurstMath.GetRandomAroundPoint(center, range, angle * MathF.Tau);

    /// <summary>A point of a circle in the x-y plane; the angle is a fraction of a full turn.</summary>
    public static Vector3 CalculateCircleSpawnPoint2D(Vector3 center, float range, float angle) =>
        center + OrbiskExtensions.GetVectorFromAngle2D(angle * 360f) * range;

    /// <summary>A point of a ring, uniform in radius rather than in area.</summary>
    public static Vector3 RandomPointInsideCircle2D(Vector3 center, float innerRange, float outerRange)
    {
        float angle = Rng.Value;
        return CalculateCircleSpawnPoint2D(center, Rng.Range(innerRange, outerRange), angle);
    }

    /// <inheritdoc cref="RandomPointInsideCircle2D"/>
    public static Vector3 GetRandomPointCircle2D(Vector3 center, float innerRange, float outerRange) =>
        RandomPointInsideCircle2D(center, innerRange, outerRange);

    /// <summary>A point of a disc, uniform in area.</summary>
    public static Vector3 GetRandomPointCircle2D(Vector3 center, float radius)
    {
        float angle = Rng.Value;
        float sum = Rng.Value + Rng.Value;
        return CalculateCircleSpawnPoint2D(center, (sum < 1f ? sum : 2f - sum) * radius, angle);
    }

    /// <summary>The point of the world under a point of the view, which runs from 0 to 1 on both axes.</summary>
    public static Vector3 CalculateDirectionalSpawnPoint(Camera camera, Vector2 vectorViewport) =>
        camera.ScreenToWorld(vectorViewport * Screen.Size);

    /// <summary>A random point beyond one side of the view, in the view's own measure.</summary>
    public static Vector2 GetRandomDirectionalVector(DirectionType directionType, float foVRate, Vector2 offsetSpawn)
    {
        return directionType switch
        {
            DirectionType.UP => new(Rng.Value * foVRate, Up()),
            DirectionType.DOWN => new(Rng.Value * foVRate, Down()),
            DirectionType.LEFT => new(Left(), Rng.Value),
            DirectionType.RIGHT => new(Right(), Rng.Value),
            DirectionType.UPLEFT => new(Left(), Up()),
            DirectionType.UPRIGHT => new(Right(), Up()),
            DirectionType.DOWNLEFT => new(Left(), Down()),
            DirectionType.DOWNRIGHT => new(Right(), Down()),
            _ => Vector2.Zero,
        };

        float Left() => -foVRate / 2f - Rng.Range(offsetSpawn.X, 0f);
        float Right() => foVRate / 2f + 1f + Rng.Range(0f, offsetSpawn.X);
        float Up() => 1f + SpawnMargin + Rng.Range(0f, offsetSpawn.Y);
        float Down() => -SpawnMargin - Rng.Range(offsetSpawn.Y, 0f);
    }
}
