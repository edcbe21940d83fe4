using Marvek.Kelvane.Engine.Entities;

namespace Marvek.Kelvane.Game.Combat.Components;

/// <summary>World units per second on a straight flight, or the share of a curved flight covered per second.</summary>
public record struct MoveSpeed(float Value);

/// <summary>The unit direction of a straight flight.</summary>
public record struct MoveDirection(Vector3 Value);

/// <summary>Stops an entity's flight and lifetime while paused.</summary>
public record struct IngameStatus(bool IsPaused);

/// <summary>Seconds of life left.</summary>
public record struct EntityLifetime(float Value);

/// <summary>The progress of a curved flight, which ends on reaching 1; runes and pick-ups without it are resting.</summary>
public record struct LifetimeCounter(float Value);

/// <summary>The start, end and control point of a curved flight.</summary>
public record struct DroneBulletMovement(Vector3 StartPos, Vector3 EndPos, Vector3 TransitPos);

/// <summary>The ground marker that shows where an arcing projectile will land.</summary>
public record struct LandingTargetEntity(Entity Value);

/// <summary>The three points, local to a straight projectile, from which its hit rays start.</summary>
public record struct BulletRaycastPoints(Vector3 Center, Vector3 Left, Vector3 Right);

/// <summary>The point, local to a projectile, that its trail follows.</summary>
public record struct TrailEntityFollow(Vector3 Value);

/// <summary>An enemy's body radius for contact and area damage, and its speed factor (1 is full speed).</summary>
public record struct MovementProperties(float minDistanceBetweenPlayerAndEnemy, float ContactRadius, float SlowPercent);

/// <summary>The steering state of an enemy.</summary>
public record struct AgentData(
    float Speed, float TurnSpeed, float Radius, float StopDistance, bool Avoid, float Acceleration, Vector3 Velocity = default)
{
    private const float ArrivalAllowance = 0.01f;

    public readonly bool IsStopped(Vector3 position, Vector3 targetPos) =>
        Vector3.Distance(position, targetPos) < StopDistance + ArrivalAllowance;
}
