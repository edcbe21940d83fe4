/*
 * Plays wave events through the run's timer and counts the enemies that result, then checks the
 * authored chapter data itself. Start begins a chapter, optionally with events in place of its
 * own, and Timer.Apply plays one event at once. An event's number is the size of the horde to keep
 * up, not an amount to add, and most expectations here rest on that. Tests step or advance the
 * game after each event or kill, because spawning and death take effect as frames pass.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Framework.Cameras;
using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Waves;

namespace Marvek.Kelvane.Tests.Game.Run;

/// <summary>The timeline, the spawners and the authored chapters.</summary>
public sealed class WaveTests : FieldTest
{
    private static int Enemies => All<EnemyTag>().Length;

    [Fact]
    public void EventsPlayByTimeOneAFrameAndNotWhilePaused()
    {
        // The events are given out of order, and two share a second. They must be sorted by time,
        // with equal times played in the order given, one per frame.
        Start(0, Sprouts(9, time: 2), Sprouts(3, time: 1), Sprouts(5, time: 1));
        Game.Advance(0.9f);
        Manager.Pause();
        // The pause begins just before the first event is due and lasts far beyond all of them, so
        // a clock that kept running would spawn at once.
        Game.Advance(5f);
        Assert.Equal(0, Enemies);

        Manager.Resume();
        Game.AdvanceUntil(() => Enemies > 0, limit: 0.2f);
        Assert.Equal(3, Enemies);
        Game.Step();
        // The second event raises the horde from 3 to 5; adding its number would give 8.
        Assert.Equal(5, Enemies);
        Game.Advance(1f);
        Assert.Equal(9, Enemies);
    }

    [Fact]
    public void KillsAreReplacedOnlyUpToTheCap()
    {
        Start(0, Sprouts(5));
        Game.Step();
        // Lowering the cap to 3 removes nobody, so five remain until some are killed.
        Timer.Apply(Sprouts(3));
        Game.Advance(0.1f);
        Assert.Equal(5, Enemies);

        Array.ForEach(All<EnemyTag>()[..4], enemy => SetHealth(enemy, 0f));
        Game.Advance(0.1f);

        // Four deaths leave one enemy, and two replacements bring it back to the cap rather than
        // to the former five.
        Assert.Equal(3, Enemies);
        Assert.Equal(4, YennoDataManager.Instance.GetAchievementProgress(QuestType.Enemy));
    }

    [Fact]
    public void ABossClearsTheFieldWithoutRewardAndTheHordeReturnsAfterIt()
    {
        Start(1, Sprouts(6));
        Game.Step();
        var boss = Game.StartBossFight(isFinal: false);
        // The boss is the one enemy left, and the six cleared away do not count as kills.
        Assert.Equal((1, 0), (Enemies, Manager.GoldCounter.CurrentEnemiesKilled));

        Slay(boss);
        Game.Advance(0.1f);

        // The horde of six is restored from the event played before the fight.
        Assert.Equal(6, Enemies);
        Assert.Equal(0, YennoDataManager.Instance.GetAchievementProgress(QuestType.Enemy));
    }

    [Fact]
    public void NewEnemiesGrowWithEachStepOfLevels()
    {
        Start();
        D_General growth = Assets.Data<D_General>();
        // Stops two levels short of the step. With a step of 5 the early enemy spawns at level 3
        // and the late one at level 4, where the bonus starts.
        while (Player.PlayerLevel.CurrentLevel + 2 < growth.StepPlayerLevelToIncreaseEnemyStats)
        {
            Player.PlayerLevel.IncreaseLevel();
        }

        Timer.Apply(Sprouts(1));
        Game.Step();
        Entity early = All<EnemyTag>()[0];
        Player.PlayerLevel.IncreaseLevel();
        // Raising the horde to two spawns one more, and the early enemy stays on the field for
        // comparison.
        Timer.Apply(Sprouts(2));
        Game.Step();
        Entity late = All<EnemyTag>().Single(enemy => enemy != early);

        EnemyProperties basis = Assets.Named<MobData>("sprout").EnemyProperties;
        // The early enemy keeps the basic health, so growth applies to newcomers and not to those
        // already spawned.
        Assert.Equal(basis.HealthPoints, Entities.Get<HealthPoints>(early).Value);
        Assert.Equal(basis.HealthPoints * (1f + growth.BonusEnemyHpPerMilestone), Entities.Get<HealthPoints>(late).Value);
        Assert.Equal(basis.MoveSpeed * (1f + growth.BonusEnemySpeedPerMilestone), Entities.Get<AgentData>(late).Speed);
    }

    [Fact]
    public void AMiniBossLeavesAChest()
    {
        Start();
        Timer.Apply(new MobEnemyEvent { TimeInSeconds = 0, MiniBossType = Assets.Named<EnemyType>("tusker") });
        SetHealth(All<EnemyTag>().Single(), 0f);
        Game.Advance(0.1f);

        Assert.Equal(new Collectible(CollectibleType.BOSS_REWARD), Entities.Get<Collectible>(All<CollectibleTag>().Single()));
    }

    [Theory]
    [InlineData(0, 10f, 21, 20, 39)]
    [InlineData(2, 20f, 16, 15, 54)]
    [InlineData(3, 25f, 11, 10, 69)]
    [InlineData(7, 25f, 6, 5, 84)]
    public void LaterChaptersGetRarerAndPoorerCrates(int chapter, float seconds, int health, int bombs, int gold)
    {
        Start(chapter);
        Game.AdvanceUntil(() => All<DestructibleObjectTag>().Length > 0);
        Assert.Equal(seconds, Timer.ElapsedTime, tolerance: 0.05f);

        // ContentFor is given each number from 0 to 99 once instead of a random roll, so the
        // counts are exact percentages. The three kinds checked do not fill the hundred: in
        // chapter 0 they make 80.
        var odds = Enumerable.Range(0, 100).CountBy(new DestructibleSpawner(chapter).ContentFor).ToDictionary();
        Assert.Equal(
            (health, bombs, gold), (odds[CollectibleType.HEALTH], odds[CollectibleType.BOMB], odds[CollectibleType.GOLD]));
    }

    [Fact]
    public void InEveryChapterOrdinaryEnemiesArriveFromOffScreen()
    {
        const float JitterAndBody = 2.5f;
        foreach (EnemyChapterData chapter in Assets.Table<EnemyChapterData>())
        {
            (YennorIngameCameraState camera, float ring) = (YennorIngameCameraState.NEAR, chapter.DefaultInnerRange);
            // A wave that names no camera or ring inherits those of the wave before it, so both
            // are carried along in time order. Endgame waves are skipped and pass nothing on.
            foreach (MobEnemyEvent wave in chapter.OrderedEvents.Where(wave => !wave.IsEndgame))
            {
                (camera, ring) = (wave.CameraState ?? camera, wave.InnerRange ?? ring);
                CameraInfo view = Assets.Data<D_CameraInfo>().GetCameraInfo(camera);
                // The farthest visible corner from the hero: size over height gives the aspect
                // ratio and 1, scaled by the camera's half height, with the camera's shift added.
                // A ratio of 0.5, a size of 10 and a shift of 2 give (5, 12), 13 units away, so
                // the ring must be at least 15.5.
                Vector2 corner = Screen.Size / Screen.Height * view.OrthorSize + Vector2.UnitY * view.CameraTransposerOffset.Z;
                Assert.True(ring >= corner.Length() + JitterAndBody, $"{chapter} at {wave.TimeInSeconds} s");
            }
        }
    }

    [Fact]
    public void PastTheLastChapterRunsDrawAuthoredOnes()
    {
        Start(chapter: 9);
        HashSet<EnemyChapterData> drawn =
            [.. Enumerable.Range(0, 100).Select(_ => Manager.ChapterController.GetCurrentChapterData())];

        // A hundred random draws are taken to be enough to meet every authored chapter.
        Assert.Equal(Assets.Table<EnemyChapterData>().Count, drawn.Count);
        // Borrowing a chapter's data must not change the number of the chapter being played.
        Assert.Equal(9, Manager.ChapterController.CurrentChapter);
    }
}
