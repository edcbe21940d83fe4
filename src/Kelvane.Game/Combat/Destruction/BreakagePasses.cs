/*
 * Plays out the explosions, fires and crate drops of entities tagged for destruction.
 * DestroyEntitySystem calls Run after it has recorded their removal in the same command buffer, so
 * they can still be read here. Enemies and crates caught in a blast are tagged through that buffer
 * too, so their own consequences wait for a later pass.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Damage;
using Marvek.Kelvane.Game.Combat.Effects;
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Combat.Destruction;

/// <summary>Gives fire bombs, explosive projectiles and crates their visible end.</summary>
internal sealed class BreakagePasses(EntityStore entities, CommandBuffer commands)
{
    private readonly AreaStrike strike = new(entities, commands);
    private readonly CollectiblePrefabManager pickUps = Assets.Data<CollectiblePrefabManager>();
    private readonly EntityQuery fireBombs = entities.Query<DestroyEntityTag>().With<Explosion>().With<DamageOverTime>();
    /// <summary>
    /// Leaves out what fireBombs matches, so that no entity explodes twice in one pass.
    /// </summary>
    private readonly EntityQuery explosives = entities.Query<DestroyEntityTag>().With<Explosion>().Without<DamageOverTime>();
    private readonly EntityQuery crates = entities.Query<DestroyEntityTag>().With<DestructibleObject>();

    public void Run()
    {
        foreach (Entity bomb in fireBombs)
        {
            Explode(bomb);
            DamageOverTime fire = entities.Get<DamageOverTime>(bomb);
            Show(fire.FxType, bomb).Get<DotFieldController>().SetDamage(fire.Damage);
        }

        foreach (Entity explosive in explosives)
        {
            Explode(explosive);
        }

        foreach (Entity crate in crates)
        {
            DestructibleObject contents = entities.Get<DestructibleObject>(crate);
            commands.Create(pickUps.GetCollectiblePrefab(contents.CollectibleType), entities.Get<EntityTransform>(crate));
            SoundManager.Instance.PlayFxSound(GameSound.CHEST_DESTROYED);
            Show(contents.FxType, crate);
        }
    }

    private void Explode(Entity explosive)
    {
        Explosion explosion = entities.Get<Explosion>(explosive);
        // A radius of 0 marks a mere impact, as DetectShotCollisionSystem gives to spent
        // projectiles: sound and effect, no damage.
        if (explosion.Radius > 0f)
        {
            OverlapDamage(entities.PositionOf(explosive), explosion.Radius, explosion.Damage);
        }

        SoundManager.Instance.PlayExplodeSound(explosion.ExplodeSoundType);
        Show(explosion.FxType, explosive);
    }

    private void OverlapDamage(Vector3 centerPos, float radius, float damage)
    {
        foreach (Entity enemy in strike.Enemies)
        {
            // Hit lowers health at once, so when two blasts of one pass overlap, an enemy killed
            // by the first is skipped by the second and is not struck or tagged again.
            if (entities.IsWithin(enemy, centerPos, radius) && strike.IsAlive(enemy))
            {
                strike.Hit(enemy, damage, squashesTheKilled: true);
            }
        }

        strike.BreakCrates(centerPos, radius);
    }

    private SceneObject Show(FxType effect, Entity place) =>
        SimplePool.Spawn(PrefabStorage.Instance.DictPrefab[effect], entities.PositionOf(place), Quaternion.Identity);
}
