/*
 * Eases BaseScale.RuntimeValue toward a squashed or a resting size. StartSquash queues a
 * ScaleFlashTimer in the caller's command buffer; Update runs the job, whose Ease heads for the
 * squash while that timer is present and for rest once it is gone. Ease also counts the timer down
 * and queues its removal.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Pulses;

/// <summary>Squashes enemies that were just hit, and eases every animated scale back to rest afterwards.</summary>
internal sealed class FlashMaterialSystem : IEntitySystem
{
    private const float SquashHaste = 5f;

    private readonly EntityWorld world;
    private readonly EntityJob job;

    public FlashMaterialSystem(EntityWorld world)
    {
        this.world = world;
        job = new EntityJob(world, world.Entities.Query<ScaleFlashProperties>().With<BaseScale>(), Ease);
    }

    /// <summary>Records the start of a squash, unless the entity cannot squash or already does.</summary>
    public static void StartSquash(EntityStore entities, CommandBuffer commands, Entity entity)
    {
        // A running timer is left as it is, so further hits neither restart nor lengthen the
        // squash.
        if (entities.TryGet(entity, out FlashColor flash) && !entities.Has<ScaleFlashTimer>(entity))
        {
            commands.Add(entity, new ScaleFlashTimer(flash.Duration));
        }
    }

    public void Update() => job.Run();

    private void Ease(Entity entity, CommandBuffer commands)
    {
        EntityStore entities = world.Entities;
        ref BaseScale scale = ref entities.Get<BaseScale>(entity);
        ref ScaleFlashProperties flash = ref entities.Get<ScaleFlashProperties>(entity);
        if (!entities.Has<ScaleFlashTimer>(entity))
        {
            // Closes a share of the remaining gap: with LerpSpeed 5 and a frame of 0.02 s, a tenth
            // of it.
            scale.RuntimeValue += (scale.Value - scale.RuntimeValue) * (flash.LerpSpeed * world.DeltaTime);
            return;
        }

        scale.RuntimeValue +=
            (flash.Target * scale.Value - scale.RuntimeValue) * (flash.LerpSpeed * SquashHaste * world.DeltaTime);
        if ((entities.Get<ScaleFlashTimer>(entity).Value -= world.DeltaTime) <= 0f)
        {
            commands.Remove<ScaleFlashTimer>(entity);
        }
    }
}
