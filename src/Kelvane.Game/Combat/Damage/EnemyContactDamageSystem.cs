/*
 * Wears down the player's health in proportion to frame time while enemies are in contact. A
 * paused player does not match the query and an invulnerable one ends the update early.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Damage;

/// <summary>Drains the player's health for every enemy that touches the player.</summary>
internal sealed class EnemyContactDamageSystem(EntityWorld world) : IEntitySystem
{
    private readonly EntityStore entities = world.Entities;
    private readonly EntityQuery players = world.Entities.Query<PlayerTag>().Without<PlayerPausedTag>();
    private readonly EntityQuery enemies = world.Entities.Query<EnemyTag>().With<MovementProperties>().With<ContactDamage>();

    public void Update()
    {
        if (!players.TryGetSingle(out Entity player) || entities.Get<PlayerInvulnerable>(player).Value)
        {
            return;
        }

        Vector3 playerPos = entities.Get<EntityTransform>(player).Position;
        float shareTaken = 1f - entities.Get<PlayerProperties>(player).ReducedDmg;
        foreach (Entity enemy in enemies)
        {
            if (entities.IsWithin(enemy, playerPos, entities.Get<MovementProperties>(enemy).ContactRadius))
            {
                // At 10 damage per second, a reduction of 0.2 and a frame of 0.02 s, each touching
                // enemy takes 10 * 0.8 * 0.02 = 0.16.
                float damage = world.DeltaTime * (entities.Get<ContactDamage>(enemy).Value * shareTaken);
                Blows.Land(entities, player, damage);
            }
        }
    }
}
