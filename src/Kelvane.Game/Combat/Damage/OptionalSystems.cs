using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Damage;

/// <summary>A hit that something other than the ray test found for a projectile.</summary>
public record struct ShotCollision(Vector3 Position, Entity HitEntity);

/// <summary>An enemy that waits to be given a target.</summary>
public record struct SetTargetTag;

/// <summary>Whom an enemy is after.</summary>
public record struct TargetEntity(Entity Value);

/// <summary>Spends projectiles that report a collision. It is not in the schedule, since the ray test finds every hit.</summary>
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

/// <summary>Gives waiting enemies the player as their target. It is not in the schedule, since the crowd has no other.</summary>
public sealed class GetTargetSystem(EntityStore entities) : IEntitySystem
{
    private readonly EntityQuery players = entities.Query<PlayerTag>();
    private readonly EntityQuery waiting = entities.Query<SetTargetTag>().With<EnemyTag>();

    public void Update()
    {
        if (!players.TryGetSingle(out Entity player))
        {
            return;
        }

        foreach (Entity enemy in waiting)
        {
            entities.Remove<SetTargetTag>(enemy);
            entities.Add(enemy, new TargetEntity(player));
        }
    }
}
