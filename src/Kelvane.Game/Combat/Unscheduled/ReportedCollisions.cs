using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Damage;

namespace Marvek.Kelvane.Game.Combat.Unscheduled;

/// <summary>A hit that something other than the ray test found for a projectile.</summary>
public record struct ShotCollision(Vector3 Position, Entity HitEntity);

/// <summary>Deals the damage of each newly reported collision. Not in the schedule, since the ray test finds every hit.</summary>
public sealed class DamageOnCollisionSystem(EntityWorld world) : IEntitySystem
{
    private readonly EntityStore entities = world.Entities;
    private readonly EntityQuery shots = world.Entities.Query<ShotCollision>().With<WeaponDamage>();

    public void Update()
    {
        foreach (Entity shot in shots)
        {
            ShotCollision collision = entities.Get<ShotCollision>(shot);
            if (entities.TryGet(shot, out Handled last) && last.Collision == collision)
            {
                continue;
            }

            entities.Add(shot, new Handled(collision));
            if (!entities.Has<HealthPoints>(collision.HitEntity))
            {
                continue;
            }

            Blows.Land(entities, collision.HitEntity, entities.Get<WeaponDamage>(shot).Damage);
            if (entities.Get<HealthPoints>(collision.HitEntity).Value <= 0f)
            {
                world.EndOfSimulation.Add<DestroyEntityTag>(collision.HitEntity);
            }
        }
    }

    /// <summary>The report that was last acted on, so that one that stays on its projectile hurts only once.</summary>
    private record struct Handled(ShotCollision Collision);
}

/// <summary>Spends projectiles that report a collision. Not in the schedule, since the ray test finds every hit.</summary>
public sealed class DestroyOnCollisionSystem(EntityWorld world) : IEntitySystem
{
    private readonly EntityQuery shots = world.Entities.Query<ShotCollision>();

    public void Update()
    {
        foreach (Entity shot in shots)
        {
            if (!world.Entities.Get<ShotCollision>(shot).HitEntity.IsNull)
            {
                world.EndOfSimulation.Add<DestroyEntityTag>(shot);
            }
        }
    }
}
