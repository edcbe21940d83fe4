/*
 * Drives whole runs through Manager and checks what remains once they are won, lost, stopped or
 * left for the lobby. A test usually starts a run, brings about a death, a boss fight or a pause,
 * and then advances game time, because results, drops and the clock settle over later steps rather
 * than in the call itself. Manager, Timer, Player and Entities are shared by consecutive runs, so
 * several tests start a second run to show that nothing has crossed over.
 */
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Effects;
using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Bosses;

namespace Marvek.Kelvane.Tests.Game.Run;

/// <summary>How a run comes to its one result, and what stopping it leaves behind.</summary>
public sealed class RunEndingTests : FieldTest
{
    /// <summary>
    /// The sign of the argument picks the order: with 0.5 the boss falls half a second before the
    /// hero, with -0.5 the array is reversed and the hero falls first, and 0 puts no time between
    /// the two. The expected result is a win in all three cases.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(-0.5f)]
    public void DyingTogetherWithTheLastBossWins(float playerDiesLaterBy)
    {
        Start();
        BossController boss = Game.StartBossFight(isFinal: true);
        Action[] deaths = [() => Slay(boss), () => StrikePlayerTo(0f)];
        foreach (Action die in playerDiesLaterBy < 0f ? deaths.Reverse() : deaths)
        {
            // Harm lands between the boss's hook and the player's late one.
            Manager.Delay(0f, die);
            Game.Advance(Math.Abs(playerDiesLaterBy));
        }

        Game.Advance(6f);
        // A loss reported after the win has been decided must not replace it, so Result is still
        // Win below.
        Manager.ShowEndgame(LevelResult.Lose);

        Assert.Equal(LevelResult.Win, Manager.Result);
        Assert.False(Player.PlayerStats.IsDead);
        Assert.True(Manager.IsPaused);
        Assert.Null(Manager.CurrentBoss);
        Assert.Empty(All<CollectibleTag>());
    }

    [Fact]
    public void AKillInTheLastFrameDropsNothingInTheLobby()
    {
        Start();
        SetHealth(Player.SpawnNear("sprout", Vector3.UnitX * 30f), 0f);
        // Waiting stops at the step that counts the kill, so the return to the lobby comes right
        // behind it, while a drop could still be on its way.
        Game.AdvanceUntil(() => Manager.GoldCounter.CurrentEnemiesKilled == 1);

        Manager.BackToLobby();
        Game.Advance(0.1f);

        Assert.Equal(0, Entities.Count);
    }

    [Fact]
    public void AnEarlierBossDropsItsRewardsAndTheClockGoesOn()
    {
        Start(chapter: 1);
        Player.Owner.Position = new Vector3(40f, 0f, 0f);
        BossController boss = Game.StartBossFight(isFinal: false);
        // The run clock stands still during a boss fight. Pausing and resuming must not set it
        // going again, hence the exact comparison half a second later.
        float time = Timer.ElapsedTime;
        Manager.Pause();
        Manager.Resume();
        Game.Advance(0.5f);
        Assert.Equal(time, Timer.ElapsedTime);

        Slay(boss);
        Game.Step();

        // Sorting by type makes the comparison independent of the order in which the entities are
        // found. The 1 on the reward marks it as a boss's chest.
        Assert.Equal(
            [new Collectible(CollectibleType.MAGNET), new Collectible(CollectibleType.BOSS_REWARD, 1)],
            All<CollectibleTag>().Select(drop => Entities.Get<Collectible>(drop)).OrderBy(drop => drop.CollectibleType));
        Assert.True(Timer.IsCounting);
        Assert.Null(Manager.EnvironmentController.CurrentColosseum);
        Assert.Equal(LevelResult.NotDecided, Manager.Result);
        Assert.Equal(1, YennoDataManager.Instance.GetAchievementProgress(QuestType.Boss));
    }

    [Fact]
    public void OnlyAReviveRestartsADeadPlayersRun()
    {
        Start();
        // The blow leaves health at -3, yet CurrentHealth must read 0. Resume on a dead hero has
        // to change nothing: the run stays paused until Revive, which also fills health to its
        // maximum.
        StrikePlayerTo(-3f);
        Game.Step();
        Manager.Resume();
        Assert.Equal((true, false, 0f), (Manager.IsPaused, Timer.IsCounting, Player.PlayerStats.CurrentHealth));

        Manager.Revive();
        Game.Step();
        Assert.Equal((false, true), (Manager.IsPaused, Timer.IsCounting));
        Assert.Equal(Player.PlayerStats.MaxHealth, Player.PlayerStats.CurrentHealth);
    }

    [Fact]
    public void StoppingKeepsAWinThatIsOnItsWayAndPaysItOnce()
    {
        Start();
        Manager.GoldCounter.AddGold(500);
        Slay(Game.StartBossFight(isFinal: true));
        // Half a second after the kill the win is still pending when Stop is called. Stop must
        // book it at once, which is why chapter 1 and the 500 gold are there although no end
        // screen was left.
        Game.Advance(0.5f);

        Manager.Stop();
        Manager.PlayChapter();
        Game.Advance(3f);

        Assert.Equal((LevelResult.NotDecided, false), (Manager.Result, Manager.IsPaused));
        // Of the 3 seconds advanced, 0.2 to 0.3 pass before the new run's clock starts. A clock
        // carried over from the first run would fall outside this range.
        Assert.InRange(Timer.ElapsedTime, 2.7f, 2.8f);
        Assert.Equal((1, 500L), (YennorDataManager.Instance.GetUnlockedChapterLevel(), GameManager.Instance.Profile.GetGold()));
        // Stopping the second run must not pay the first one's gold again.
        Manager.Stop();
        Assert.Equal(500L, GameManager.Instance.Profile.GetGold());
    }

    /// <summary>
    /// The two times cover a fight that has barely begun and one in which bullets are already
    /// flying; the check on CircularBullet confirms that the setup really reached that state.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(9f)]
    public void NothingOfOneRunIsInTheNext(float secondsIntoTheBossFight)
    {
        Start(chapter: 2);
        Player.SetIsInvulnerable(true);
        Manager.EnvironmentController.PerformTeleport(new Vector3(100f, 0f, 0f));
        Timer.Apply(Manager.ChapterController.GetCurrentChapterData().OrderedEvents.First(wave => wave.IsSpawnColosseum));
        Game.Advance(secondsIntoTheBossFight);
        Manager.CollectibleSpawner.SpawnCrate(CollectibleType.BOMB, new Vector3(30f, 0f, 0f));
        SimplePool.Spawn(PrefabStorage.Instance.DictPrefab[FxType.MOLOTOV_FIRE_FIELD]);
        Assert.Equal(secondsIntoTheBossFight > 2f, Running<CircularBullet>() > 0);
        // The run is stopped while paused, so the pause is one more thing that must not reach the
        // next run.
        Manager.Pause();

        Manager.Stop();
        Game.Step();
        Manager.PlayChapter();
        Game.Step();
        Assert.Equal((0, 0), (Running<DotFieldController>(), Running<CircularBullet>()));
        Assert.Empty(All<EnemyTag>().Concat(All<CollectibleTag>()).Concat(All<DestructibleObjectTag>()));
        Assert.Single(All<PlayerTag>());

        Game.Advance(3f);
        Assert.Equal((false, true), (Timer.IsBossFight, Timer.IsCounting));
        Assert.Null(Manager.CurrentBoss);
        Assert.Null(Manager.EnvironmentController.CurrentColosseum);
        // The teleport to x = 100 must be undone as well: the platform of the new run lies at the
        // origin.
        Assert.Equal(Vector3.Zero, Manager.EnvironmentController.MainPlatformObject.Position);
    }

    [Fact]
    public void APauseInTheFirstMomentsHoldsTheClock()
    {
        // The pause comes before any step has been taken, so the clock must still read exactly 0 a
        // second later. After Resume a single step is enough to bring enemies.
        Game.StartFirstRun();
        Manager.Pause();
        Game.Advance(1f);
        Assert.Equal((true, 0f), (Manager.IsPaused, Timer.ElapsedTime));

        Manager.Resume();
        Game.Step();
        Assert.NotEmpty(All<EnemyTag>());
    }

    /// <summary>
    /// Counts by IsRunning, not by presence, so an object that is still in the scene but no longer
    /// running does not fail a test.
    /// </summary>
    private static int Running<T>() where T : Behaviour => SceneManager.Current.FindAll<T>().Count(found => found.IsRunning);
}
