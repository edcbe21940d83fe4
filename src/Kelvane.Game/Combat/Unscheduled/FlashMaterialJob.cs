using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Unscheduled;

/// <summary>Seconds for which an entity keeps its <see cref="BaseColor"/>.</summary>
public record struct MaterialFlashTimer(float Value);

/// <summary>Ends colour flashes when their time is up. Not in the schedule, since a hit shows as a squash.</summary>
public sealed class FlashMaterialJob(EntityWorld world) : IEntitySystem
{
    private readonly EntityQuery flashing = world.Entities.Query<MaterialFlashTimer>().With<BaseColor>();

    public void Update()
    {
        foreach (Entity entity in flashing)
        {
            if ((world.Entities.Get<MaterialFlashTimer>(entity).Value -= world.DeltaTime) <= 0f)
            {
                world.EndOfSimulation.Remove<MaterialFlashTimer>(entity);
                world.EndOfSimulation.Remove<BaseColor>(entity);
            }
        }
    }
}
