/*
 * Follows enemies from the blow to their removal and checks what is counted, dropped and paid out
 * on the way. The tests step frame by frame because the stages are spread over several frames:
 * health falls first, then the kill is counted, then the entity disappears and its rune appears.
 * Others cover bosses, clearing the field for a boss and the end of a run. The counters on Run and
 * the entity tags show how far a death has come.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Links;

namespace Marvek.Kelvane.Tests.Game.Combat;

public sealed class RoadOfAKillTests : CombatTest
{
    [Fact]
    public void AKillTakesItsStepsFrameByFrame()
    {
        Entity enemy = Enemy(At(10f), health: 4f);
        Entity shot = Shot(At(7.5f));
        Step();
        // The shot has moved from 7.5 to 8.5, still too far away to hit.
        Assert.Equal(4f, Health(enemy));

        Step();
        Assert.Equal(0f, Health(enemy));
        Assert.True(Entities.Has<DestroyEntityTag>(shot) && Entities.Has<ScaleFlashTimer>(enemy));
        // Health is at 0 but the enemy is not marked yet, so the kill, the live count and the body
        // stay unchanged for this frame.
        Assert.False(Entities.Has<DestroyEntityTag>(enemy));
        Assert.Equal((0, 1, 1), (Run.Kills, Run.LiveEnemies, Combat.Bodies.Count));
        Assert.Empty(Numbers);

        Step();
        // The spent shot flies one more frame and strikes again, which is why the number shown is
        // 8 for a shot of 4. Health stays at 0 and the kill is counted once.
        Assert.Equal((0f, At(10.5f)), (Health(enemy), Entities.PositionOf(shot)));
        Assert.Equal((1, 1, 10f), (Run.Kills, Run.KillsReportedToSpawner, Run.KillExperience));
        Assert.Equal((0, 0), (Run.LiveEnemies, Combat.Bodies.Count));
        Assert.Equal([8], Numbers);
        Assert.Empty(All<ExpRuneTag>());

        Step();
        Assert.False(Entities.Exists(enemy) || Entities.Exists(shot));
        Entity rune = Assert.Single(All<ExpRuneTag>());
        Assert.Equal(At(10f), Entities.PositionOf(rune));

        // Between frames is where the player's late scan stands: after this frame's playback.
        Entities.Add(rune, new MoveSpeed(8f));
        Detect.ScanExpRunes(Vector3.Zero, 10f);
        Step();
        // The first step after the scan only begins the flight, so progress is 0 and the rune has
        // not moved.
        Assert.Equal((0f, At(10f)), (Entities.Get<LifetimeCounter>(rune).Value, Entities.PositionOf(rune)));
        Step(3);
        Assert.False(Entities.Has<DestroyEntityTag>(rune));
        Step();
        // The fourth step of progress completes the flight. Experience follows one step later and
        // removal another step after that, so the last check makes sure the waiting rune does not
        // pay twice.
        Assert.True(Entities.Has<DestroyEntityTag>(rune));
        Assert.Equal(0f, Run.RuneExperience);
        Step();
        Assert.True(Entities.Exists(rune));
        Assert.Equal(Assets.Data<EntityPrefabManager>().ExpRuneBig.ExpValue, Run.RuneExperience);
        Step();
        Assert.False(Entities.Exists(rune));
        Assert.Equal((1, Assets.Data<EntityPrefabManager>().ExpRuneBig.ExpValue), (Run.Kills, Run.RuneExperience));
    }

    [Fact]
    public void ASurvivorTakesBothBlowsAndShowsOneNumberForThem()
    {
        Entity enemy = Enemy(At(10f));
        Shot(At(8.5f));
        Step(3);
        Assert.NotEqual(Entities.Get<BaseScale>(enemy).Value, Entities.Get<BaseScale>(enemy).RuntimeValue);
        // The shot strikes in two successive frames before it is removed: 100 - 2 * 4 = 92. Both
        // blows share one number, and below they leave one spark.
        Assert.Equal(92f, Health(enemy));
        Assert.Equal([8], Numbers);

        Game.Advance(3f);
        Assert.False(Entities.Has<ScaleFlashTimer>(enemy));
        Assert.Equal(Entities.Get<BaseScale>(enemy).Value.X, Entities.Get<BaseScale>(enemy).RuntimeValue.X, tolerance: 0.01f);
        Assert.Equal(1, FinishedEffects(FxType.KNIFE_HIT_DESTROYED));
    }

    [Fact]
    public void ABossDiesOnlyWhenItsObjectSaysSoAndAMiniBossLeavesItsReward()
    {
        FollowEntity link = Run.Owner.Add(new FollowEntity { EntityToFollow = Boss(At(20f)) });
        Entities.Add(Enemy(At(20f)), new CollectibleDrop(CollectibleType.BOSS_REWARD));
        // At zero health an ordinary enemy would die, but the boss must wait for its linked
        // object. The one kill counted after five steps is the enemy standing beside it.
        Entities.Add(link.EntityToFollow, new HealthPoints(0f));
        Detect.OverlapDamage(At(20f), 1f, 100f);
        Step(5);
        Assert.Equal(1, Run.Kills);
        Assert.Equal(
            CollectibleType.BOSS_REWARD, Entities.Get<Collectible>(Assert.Single(All<CollectibleTag>())).CollectibleType);

        link.DestroyEntity();
        Step();
        // The boss now counts as the second kill, yet the spawner has been told of just one of the
        // two.
        Assert.Equal((2, 1), (Run.Kills, Run.KillsReportedToSpawner));
        Assert.False(link.TryGetEntity(out _));
    }

    [Fact]
    public void EnemiesClearedForABossLeaveTheLiveCountsWithoutPayingOut()
    {
        Entity boss = Boss(At(20f));
        Entities.Add(Enemy(At(10f)), new CollectibleDrop(CollectibleType.GOLD));
        Enemy(At(14f), health: 0f);
        Step();

        Combat.DestroyEntitySystem.DestroyAllEnemiesForBoss();
        // A repeated call must not take the same enemies off the live count twice. The enemy that
        // had no health left is cleared too, without becoming a kill.
        Combat.DestroyEntitySystem.DestroyAllEnemiesForBoss();
        Step(3);

        Assert.Equal([boss], All<EnemyTag>());
        Assert.Equal((0, 0, 0, 0f), (Run.LiveEnemies, Run.Kills, Run.KillsReportedToSpawner, Run.KillExperience));
        Assert.Empty(All<IngameStatus>());
    }

    [Fact]
    public void TheEndOfARunLeavesNothingForTheNext()
    {
        Enemy(At(10f));
        Boss(At(20f));
        Crate(At(30f));
        Rune(At(5f));
        Bomb(At(40f), radius: 3f, damage: 1f);
        Combat.TrailSpawner.SpawnTrail(TrailType.KUNAI_TRAIL, Shot(At(50f)), At(50f));

        Combat.DestroyEntitySystem.DestroyEndgameEntities();
        Run.HasPlayer = false;
        Game.Advance(2f);

        Assert.Equal((0, 0f, 0), (Run.Kills, Run.RuneExperience, Combat.Bodies.Count));
        Assert.Equal(1, FinishedEffects(FxType.ROCKET_EXPLOSION));
        Assert.Empty(Combat.TrailSpawner.CurrentTrails);
        // Whatever still has a transform must be a collectible; RemoveLeftovers then has to empty
        // the world completely.
        Assert.Equal(All<CollectibleTag>(), All<EntityTransform>());
        Combat.DestroyEntitySystem.RemoveLeftovers();
        Assert.Equal(0, Entities.Count);
    }
}
