using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Pulses;

namespace Marvek.Kelvane.Game.Combat.Damage;

/// <summary>The steps that every kind of area damage shares, recording into one command buffer.</summary>
internal sealed class AreaStrike(EntityStore entities, CommandBuffer commands)
{
    private readonly EntityQuery crates = entities.Query<DestructibleObjectTag>();

    /// <summary>Every enemy that has health, living or not.</summary>
    public EntityQuery Enemies { get; } = entities.Query<EnemyTag>().With<HealthPoints>();

    public bool IsAlive(Entity entity) => entities.Get<HealthPoints>(entity).Value > 0f;

    /// <summary>Takes the health at once, and records the damage number and the enemy's death or squash.</summary>
    public void Hit(Entity enemy, float damage, bool squashesTheKilled = false)
    {
        Blows.Land(entities, enemy, damage);
        commands.Add(enemy, new DamagePopupInfo(damage));
        bool isKilled = !IsAlive(enemy);
        if (!isKilled || squashesTheKilled)
        {
            FlashMaterialSystem.StartSquash(entities, commands, enemy);
        }

        if (isKilled)
        {
            commands.Add<DestroyEntityTag>(enemy);
        }
    }

    public void BreakCrates(Vector3 centre, float radius)
    {
        foreach (Entity crate in crates)
        {
            if (entities.IsWithin(crate, centre, radius))
            {
                commands.Add<DestroyEntityTag>(crate);
            }
        }
    }
}
