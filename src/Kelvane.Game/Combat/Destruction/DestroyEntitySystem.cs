/*
 * Pays out and removes entities that carry DestroyEntityTag. Other code only tags; Update first
 * records the removal of every tagged entity, then shows damage numbers, rewards kills, collects
 * runes and pick-ups, runs the breakage passes and reports cleared enemies. All of these read
 * entities that the command buffer has yet to remove, so the buffer must not be played back in the
 * middle of Update. NoExpTag decides whether an enemy counts as a kill or as cleared.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Destruction;

/// <summary>Turns tagged entities into their consequences and removes them at the start of the next frame.</summary>
public sealed class DestroyEntitySystem : IEntitySystem
{
    private static readonly Vector3 NumberOffset = new(0.2f, 1f, 0f);

    private readonly EntityPrefabManager runeTemplates = Assets.Data<EntityPrefabManager>();
    private readonly EntityStore entities;
    private readonly CommandBuffer commands;
    private readonly BreakagePasses breakage;
    private readonly EntityQuery endOfRun;
    private readonly EntityQuery endOfRunQuiet;
    private readonly EntityQuery mobs;
    private readonly EntityQuery popups;
    private readonly EntityQuery tagged;
    private readonly EntityQuery kills;
    private readonly EntityQuery cleared;
    private readonly EntityQuery runes;
    private readonly EntityQuery pickUps;

    internal DestroyEntitySystem(EntityWorld world)
    {
        entities = world.Entities;
        commands = world.EndOfInitialization;
        breakage = new BreakagePasses(entities, commands);
        endOfRun = entities.Query<EndgameEntityTag>();
        // Any one of these tags is enough. The breakage passes do not look at NoExpTag, which is
        // why explosives and crates keep their visible end.
        endOfRunQuiet = entities.Query<EndgameEntityTag>()
            .WithAny<EnemyTag>().WithAny<BulletTag>().WithAny<RocketTag>().WithAny<SpinnerTag>();
        mobs = entities.Query<EnemyTag>().Without<BossTag>();
        popups = entities.Query<DamagePopupInfo>().Without<PlayerTag>();
        tagged = entities.Query<DestroyEntityTag>();
        // Kills and cleared differ in NoExpTag, so an enemy never matches both and its removal is
        // reported to the run only once.
        kills = entities.Query<DestroyEntityTag>().With<EnemyTag>().With<ExpRuneData>().Without<NoExpTag>();
        cleared = entities.Query<DestroyEntityTag>().With<EnemyData>().With<NoExpTag>();
        runes = entities.Query<DestroyEntityTag>().With<ExpRuneTag>().With<ExpRune>();
        pickUps = entities.Query<DestroyEntityTag>().With<CollectibleTag>().With<Collectible>();
    }

    /// <summary>Clears the run's entities in the next frame; explosives still go off and crates still break.</summary>
    public void DestroyEndgameEntities()
    {
        Tag<DestroyEntityTag>(endOfRun);
        Tag<NoExpTag>(endOfRunQuiet);
    }

    /// <summary>Clears every enemy but the boss in the next frame, without runes, experience, kills or rewards.</summary>
    public void DestroyAllEnemiesForBoss()
    {
        // Both tags have to be in place by the same Update: with DestroyEntityTag alone, an enemy
        // that carries rune data would be paid out as a kill.
        Tag<NoExpTag>(mobs);
        Tag<DestroyEntityTag>(mobs);
    }

    /// <summary>Removes the run's entities at once and without consequences: nothing explodes, drops or pays.</summary>
    public void RemoveLeftovers()
    {
        // The drops of the last frame's kills are still waiting to be created.
        commands.PlayBack(entities);
        foreach (Entity entity in endOfRun)
        {
            // Destroys in the store directly, not through the buffer, so Update never gets to see
            // these entities.
            entities.Destroy(entity);
        }
    }

    void IEntitySystem.Update()
    {
        // Without a run, tagged entities are neither paid out nor removed; they keep their tags
        // until an Update finds one.
        if (App.Find<ICombatRun>() is not { } run)
        {
            return;
        }

        // Recorded first, so that a failure in run code cannot make one entity pay out frame after frame.
        foreach (Entity entity in tagged)
        {
            commands.Destroy(entity);
        }

        PopupDamage(run);
        DestroyEnemy(run);
        // Without a player, tagged runes and pick-ups are still removed, but give nothing.
        if (run.HasPlayer)
        {
            Collect(run);
        }

        breakage.Run();
        foreach (Entity enemy in cleared)
        {
            run.OnEnemyRemoved(entities.Get<EnemyData>(enemy).EnemyEnumType, wasKilled: false);
        }
    }

    private void Tag<T>(EntityQuery query) where T : unmanaged
    {
        foreach (Entity entity in query)
        {
            commands.Add<T>(entity);
        }
    }

    private void PopupDamage(ICombatRun run)
    {
        foreach (Entity entity in popups)
        {
            // Recorded before the run is called, so a failure there does not show this number
            // again; the value can still be read below because the removal waits in the buffer.
            commands.Remove<DamagePopupInfo>(entity);
            run.PopupDamage(entities.PositionOf(entity) + NumberOffset, entities.Get<DamagePopupInfo>(entity).Damage);
        }
    }

    /// <summary>
    /// A kill pays twice over: amountExp goes to the player now, and the rune left behind pays its
    /// own ExpValue when it is collected. Only the experience needs a player; the rune, the reward
    /// and the kill count do not.
    /// </summary>
    private void DestroyEnemy(ICombatRun run)
    {
        foreach (Entity enemy in kills)
        {
            EntityTransform place = entities.Get<EntityTransform>(enemy);
            ExpRuneData reward = entities.Get<ExpRuneData>(enemy);
            EntityTemplate rune = runeTemplates.GetExpRunePrefab(reward.ExpRuneType);
            commands.Create(rune, place with { Rotation = Quaternion.Identity });
            if (entities.TryGet(enemy, out EnemyData kind))
            {
                run.OnEnemyRemoved(kind.EnemyEnumType, wasKilled: true);
            }

            if (entities.TryGet(enemy, out CollectibleDrop drop))
            {
                run.SpawnRewardMiniBoss(drop.CollectibleType, place, commands);
            }

            if (run.HasPlayer)
            {
                run.IncreaseExp(reward.amountExp, isSound: false);
            }

            run.IncreaseEnemiesKilled();
        }
    }

    private void Collect(ICombatRun run)
    {
        foreach (Entity rune in runes)
        {
            run.IncreaseExp(entities.Get<ExpRune>(rune).ExpValue, isSound: true);
        }

        foreach (Entity pickUp in pickUps)
        {
            Collectible item = entities.Get<Collectible>(pickUp);
            run.OnCollectItem(item.CollectibleType, item.bossDistinguished);
        }
    }
}
