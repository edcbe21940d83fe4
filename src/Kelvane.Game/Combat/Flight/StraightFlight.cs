/*
 * Moves bullets and ends lifetimes in two separate systems, both of which stand still for a paused
 * entity.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Flight;

/// <summary>Flies straight projectiles along their direction.</summary>
internal sealed class BulletMoveSystem(EntityWorld world)
    : PausableSystem(world, world.Entities.Query<BulletTag>().With<MoveSpeed>().With<MoveDirection>())
{
    protected override void Advance(Entity entity, CommandBuffer commands)
    {
        ref EntityTransform transform = ref Entities.Get<EntityTransform>(entity);
        Vector3 direction = Entities.Get<MoveDirection>(entity).Value;
        // The direction is not normalised here, so its length scales the speed: length 2 at speed
        // 5 covers 10 units a second.
        transform.Position += direction * Entities.Get<MoveSpeed>(entity).Value * DeltaTime;
        transform.Face(direction);
    }
}

/// <summary>Counts lifetimes down and hands expired entities to the destroy pass.</summary>
internal sealed class EntityLifetimeSystem(EntityWorld world) : PausableSystem(world, world.Entities.Query<EntityLifetime>())
{
    protected override void Advance(Entity entity, CommandBuffer commands)
    {
        // The subtraction is stored and then tested, so an entity left with exactly 0 lives until
        // its next visit.
        if ((Entities.Get<EntityLifetime>(entity).Value -= DeltaTime) < 0f)
        {
            commands.Add<DestroyEntityTag>(entity);
        }
    }
}
