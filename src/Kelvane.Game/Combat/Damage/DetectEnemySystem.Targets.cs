using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Damage;

/// <summary>The queries with which weapons and skills aim at enemies and crates.</summary>
public sealed partial class DetectEnemySystem
{
    private readonly EntityQuery targets =
        world.Entities.Query<EntityTransform>().WithAny<EnemyTag>().WithAny<DestructibleObjectTag>();
    private readonly List<Vector3> candidates = [];

    /// <summary>The angle between two vectors in degrees; not a number when either has no length.</summary>
    public static float CalculateAngle(Vector3 from, Vector3 to)
    {
        // Rounding can carry the cosine of parallel vectors just past 1.
        float cosine = Math.Clamp(Vector3.Dot(from, to) / (from.Length() * to.Length()), -1f, 1f);
        return (float)double.RadiansToDegrees(Math.Acos(cosine));
    }

    /// <summary>Gives the vector to the nearest target in a cone ahead, or false and the forward vector.</summary>
    public bool GetEnemyByAngle(Vector3 playerPos, Vector3 playerFwd, float rotationLimit, float attackRange, out Vector3 dir)
    {
        bool found = false;
        dir = playerFwd;
        foreach (Entity target in targets)
        {
            Vector3 toTarget = entities.PositionOf(target) - playerPos;
            float distance = toTarget.Length();
            if (distance <= attackRange && CalculateAngle(playerFwd, toTarget) <= rotationLimit)
            {
                (found, dir, attackRange) = (true, toTarget, distance);
            }
        }

        return found;
    }

    /// <summary>The position of the nearest target at any range, or the second argument when there is none.</summary>
    public Vector3 GetClosestEnemy(Vector3 playerPos, Vector3 playerFwd)
    {
        float minDistance = float.MaxValue;
        Vector3 enemyPos = playerFwd;
        foreach (Entity target in targets)
        {
            Vector3 position = entities.PositionOf(target);
            float distanceSquared = Vector3.DistanceSquared(position, playerPos);
            if (distanceSquared < minDistance)
            {
                (minDistance, enemyPos) = (distanceSquared, position);
            }
        }

        return enemyPos;
    }

    /// <summary>The positions of distinct targets within a sphere, drawn at random; fewer when fewer are there.</summary>
    public Vector3[] GetLightningTarget(Vector3 playerPos, float radius, int numberOfTarget, uint randomSeed)
    {
        candidates.Clear();
        foreach (Entity target in targets)
        {
            if (entities.IsWithin(target, playerPos, radius))
            {
                candidates.Add(entities.PositionOf(target));
            }
        }

        var drawn = new Vector3[Math.Clamp(numberOfTarget, 0, candidates.Count)];
        uint state = randomSeed;
        for (int i = 0; i < drawn.Length; i++)
        {
            state = NextXorshift(state);
            int index = (int)((ulong)state * (ulong)candidates.Count >> 32);
            drawn[i] = candidates[index];
            candidates.RemoveAt(index);
        }

        return drawn;
    }

    private static uint NextXorshift(uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        return state ^ (state << 5);
    }
}
