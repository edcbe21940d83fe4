using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Damage;

/// <summary>Hands enemies without health to the next frame's destroy pass; the run sees to the boss and the player.</summary>
internal sealed class CheckEnemyHealthSystem(EntityWorld world) : IEntitySystem
{
    private readonly EntityQuery mortals = world.Entities.Query<HealthPoints>().Without<BossTag>().Without<PlayerTag>();

    public void Update()
    {
        foreach (Entity entity in mortals)
        {
            if (world.Entities.Get<HealthPoints>(entity).Value <= 0f)
            {
                world.EndOfInitialization.Add<DestroyEntityTag>(entity);
            }
        }
    }
}
