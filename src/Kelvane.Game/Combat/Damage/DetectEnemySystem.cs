using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Damage;

/// <summary>Answers the run's area damage, scans and targeting; health changes at once, the rest is recorded.</summary>
public sealed partial class DetectEnemySystem(EntityWorld world)
{
    private readonly EntityStore entities = world.Entities;
    private readonly CommandBuffer commands = world.EndOfSimulation;
    private readonly AreaStrike strike = new(world.Entities, world.EndOfSimulation);
    private readonly EntityQuery exposedPlayers =
        world.Entities.Query<PlayerTag>().With<HealthPoints>().Without<PlayerPausedTag>();

    /// <summary>Damages enemies whose bodies reach into a circle on the floor and breaks crates; true on a hit.</summary>
    public bool OverlapDamage(Vector3 centerPos, float radius, float damage)
    {
        bool hitAny = false;
        foreach (Entity enemy in strike.Enemies)
        {
            entities.TryGet(enemy, out MovementProperties body);
            if (Ground.Distance(entities.PositionOf(enemy), centerPos) - body.ContactRadius <= radius && strike.IsAlive(enemy))
            {
                strike.Hit(enemy, damage);
                hitAny = true;
            }
        }

        strike.BreakCrates(centerPos, radius);
        return hitAny;
    }

    /// <summary>Damages and slows enemies within a sphere, releases all others and breaks crates; true on a hit.</summary>
    public bool OverlapDamage(Vector3 centerPos, float radius, float slowPercent, float damage)
    {
        bool hitAny = false;
        foreach (Entity enemy in strike.Enemies)
        {
            if (!strike.IsAlive(enemy) || !entities.TryGet(enemy, out MovementProperties movement))
            {
                continue;
            }

            bool isInside = entities.IsWithin(enemy, centerPos, radius);
            commands.Add(enemy, movement with { SlowPercent = isInside ? slowPercent : 1f });
            if (isInside)
            {
                strike.Hit(enemy, damage);
                hitAny = true;
            }
        }

        strike.BreakCrates(centerPos, radius);
        return hitAny;
    }

    /// <summary>Damages enemies within a sphere, never a boss, and breaks crates; returns the total damage dealt.</summary>
    public float OverlapDamageSlash(Vector3 centerPos, float radius, float damage)
    {
        float damageCount = 0f;
        foreach (Entity enemy in strike.Enemies)
        {
            if (entities.IsWithin(enemy, centerPos, radius) && entities.Has<FlashColor>(enemy) && strike.IsAlive(enemy))
            {
                strike.Hit(enemy, damage);
                damageCount += damage;
            }
        }

        strike.BreakCrates(centerPos, radius);
        return damageCount;
    }

    /// <summary>Damages the player within a circle on the floor, unless paused; the caller checks invulnerability.</summary>
    public void OverlapDamagePlayer(Vector3 centerPos, float radius, float damage)
    {
        foreach (Entity player in exposedPlayers)
        {
            bool isStanding = entities.Get<HealthPoints>(player).Value > 0f;
            if (isStanding && Ground.Distance(entities.PositionOf(player), centerPos) <= radius)
            {
                Blows.Land(entities, player, damage);
            }
        }
    }

    public void OverlapDestroyDestructible(Vector3 centerPos, float radius) => strike.BreakCrates(centerPos, radius);
}
