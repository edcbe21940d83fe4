/*
 * Moves entities along quadratic curves, with LifetimeCounter as the progress from 0 to 1. The
 * base class advances that progress, ends the flight at 1 and otherwise calls Place, where each
 * subclass chooses the end point. Drone bullets keep the stored EndPos, while collectibles head
 * for the player's position, read once before the job starts.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Flight;

/// <summary>Advances flights along a curve and hands an entity that has arrived to the destroy pass, where it last was.</summary>
internal abstract class CurvedFlightSystem(EntityWorld world, EntityQuery query)
    : PausableSystem(world, query.With<LifetimeCounter>().With<MoveSpeed>().With<DroneBulletMovement>())
{
    protected sealed override void Advance(Entity entity, CommandBuffer commands)
    {
        // MoveSpeed is the share of the curve flown per second, whatever its length: at 0.5 a
        // flight takes 2 seconds.
        float progress = Entities.Get<LifetimeCounter>(entity).Value += DeltaTime * Entities.Get<MoveSpeed>(entity).Value;
        if (progress < 1f)
        {
            Place(ref Entities.Get<EntityTransform>(entity), Entities.Get<DroneBulletMovement>(entity), progress);
            return;
        }

        commands.Add<DestroyEntityTag>(entity);
        // The landing marker is an entity of its own, so it must be destroyed along with the
        // flight.
        if (Entities.TryGet(entity, out LandingTargetEntity marker))
        {
            commands.Add<DestroyEntityTag>(marker.Value);
        }
    }

    protected static Vector3 PointOn(in DroneBulletMovement curve, Vector3 end, float progress) =>
        MarvekBurstMath.CalculateQuadraticBezierPoint(progress, curve.StartPos, curve.TransitPos, end);

    protected abstract void Place(ref EntityTransform transform, in DroneBulletMovement curve, float progress);
}

/// <summary>Flies drone bullets and fire bombs along their arcs, nose first.</summary>
internal sealed class DroneBulletMovementSystem(EntityWorld world)
    : CurvedFlightSystem(world, world.Entities.Query<DroneBulletTag>())
{
    protected override void Place(ref EntityTransform transform, in DroneBulletMovement curve, float progress)
    {
        transform.Position = PointOn(curve, curve.EndPos, progress);
        // Looks a little farther along the curve; only the direction counts, so progress may pass
        // 1 here.
        transform.Face(PointOn(curve, curve.EndPos, progress + DeltaTime) - transform.Position);
    }
}

/// <summary>Flies called runes and pick-ups to wherever the player is now.</summary>
internal sealed class CollectibleSystem(EntityWorld world)
    : CurvedFlightSystem(world, world.Entities.Query<EntityTransform>().WithAny<CollectibleTag>().WithAny<ExpRuneTag>())
{
    private readonly EntityQuery players = world.Entities.Query<PlayerTag>();
    private Vector3 playerPos;

    public override void Update()
    {
        // Without a player there is no end point, so the flights wait where they are.
        if (players.TryGetSingle(out Entity player))
        {
            playerPos = Entities.Get<EntityTransform>(player).Position;
            base.Update();
        }
    }

    protected override void Place(ref EntityTransform transform, in DroneBulletMovement curve, float progress) =>
        transform.Position = PointOn(curve, playerPos, progress);
}
