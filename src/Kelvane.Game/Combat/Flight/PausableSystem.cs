/*
 * Update runs the job, which calls Visit for the queried entities, and Visit passes the unpaused
 * ones to the subclass's Advance.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Flight;

/// <summary>A system that advances its entities in parallel and leaves the paused ones alone.</summary>
internal abstract class PausableSystem : IEntitySystem
{
    private readonly EntityWorld world;
    private readonly EntityJob job;

    protected PausableSystem(EntityWorld world, EntityQuery query)
    {
        this.world = world;
        // Visit reads IngameStatus, so the query demands it; an entity without that component is
        // never advanced.
        job = new EntityJob(world, query.With<IngameStatus>(), Visit);
    }

    protected EntityStore Entities => world.Entities;

    protected float DeltaTime => world.DeltaTime;

    public virtual void Update() => job.Run();

    /// <summary>
    /// Tags to add go through commands, not straight into Entities.
    /// </summary>
    protected abstract void Advance(Entity entity, CommandBuffer commands);

    private void Visit(Entity entity, CommandBuffer commands)
    {
        if (!Entities.Get<IngameStatus>(entity).IsPaused)
        {
            Advance(entity, commands);
        }
    }
}
