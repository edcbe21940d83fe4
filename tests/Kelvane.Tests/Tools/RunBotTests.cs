/*
 * Plays runs through a bot and checks both how the bot moves and how runs end. Each test starts
 * its own game and run, then either lets Play finish the run or calls Step frame by frame to
 * measure the hero's path or heading. The tests that measure time add up only unpaused frames,
 * since a pause stops play but not the loop. One test needs no game and checks how losses are
 * listed from plain outcomes.
 */
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Tools.Autoplay;

namespace Marvek.Kelvane.Tests.Tools;

/// <summary>Whole chapters, played from a fresh save with nothing but the joystick and taps.</summary>
public sealed class RunBotTests
{
    // Any one seed may be lost once the random draws shift; all of them only when the chapter is broken.
    private const int Attempts = 4;

    /// <summary>
    /// Tries seeds 1 to 4 and returns at the first win; the test fails only when no seed wins. The
    /// early level-up is required of each attempt, lost ones included.
    /// </summary>
    [Fact]
    public void TheFirstChapterCanBeWonAndPaysItsGold()
    {
        for (int seed = 1; seed <= Attempts; seed++)
        {
            using var game = new GameDriver(seed);
            YennorGameplayManager run = game.StartRun();
            var bot = new RunBot(game, run, seed);

            bot.Play();

            // A run without a level-up counts as float.MaxValue, which falls outside the range and
            // fails.
            Assert.InRange(bot.Log.FirstLevelUp ?? float.MaxValue, 0f, 15f);
            if (run.Result == LevelResult.Win)
            {
                // Read before the closing button is tapped, because the run's gold is expected in
                // the profile only after that; reading it later would count the gold twice.
                long expected = GameManager.Instance.Profile.GetGold() + run.GoldCounter.CurrentGoldObtained;
                game.AdvanceUntil(() => game.CanTap("No thanks"));
                game.Tap("No thanks");

                Assert.Equal(expected, GameManager.Instance.Profile.GetGold());
                Assert.Equal(1, YennorDataManager.Instance.GetUnlockedChapterLevel());
                Assert.InRange(bot.Log.PeakEnemies, 100, 500);
                return;
            }
        }

        Assert.Fail($"The bot lost all {Attempts} runs.");
    }

    [Fact]
    public void ACirclingBotGoesRoundOnceInEachTurnOfPlay()
    {
        const float turn = 4f;
        using var game = new GameDriver();
        YennorGameplayManager run = game.StartRun();
        var bot = new RunBot(game, run) { CircleSeconds = turn };
        Vector3 start = run.Player!.Position;
        float played = 0f, farthest = 0f, halfway = 0f;

        while (played < turn)
        {
            bot.Step();
            played += run.IsPaused ? 0f : game.FrameSeconds;
            farthest = Math.Max(farthest, Vector3.Distance(start, run.Player.Position));
            // Keeps the last distance measured within the first 2 of the 4 seconds, which is when
            // the hero should be opposite his start.
            halfway = played <= turn / 2f ? Vector3.Distance(start, run.Player.Position) : halfway;
        }

        // Round a circle of circumference speed × turn, the far side is its diameter away.
        float diameter = Assets.Data<HeroData>().BaseSpeed * turn / MathF.PI;
        // With a turn of 4 seconds the diameter is about 1.27 times the base speed. The checks ask
        // for the far side at half time, no farther point later, and a return to within a tenth of
        // the diameter.
        Assert.InRange(halfway, 0.9f * diameter, 1.05f * diameter);
        Assert.InRange(farthest, halfway, 1.05f * diameter);
        Assert.InRange(Vector3.Distance(start, run.Player.Position), 0f, 0.1f * diameter);
    }

    [Fact]
    public void TheLossesAreListedFromTheEarliestAndTheShortestIsNullWithoutOne()
    {
        Outcome[] runs = [new(LevelResult.Win, 12f), new(LevelResult.Lose, 186.04f), new(LevelResult.Lose, 150.5f)];

        // The win is left out, the losses are sorted, and 186.04 is rounded to 186.
        Assert.Equal([150.5f, 186f], Outcome.LossTimes(runs));
        Assert.Equal(150.5f, Outcome.ShortestLoss(runs));
        Assert.Null(Outcome.ShortestLoss(runs[..1]));
    }

    [Fact]
    public void ABotThatLooksSeldomHoldsItsHeadingBetweenLooks()
    {
        const float look = 2f;
        using var game = new GameDriver();
        YennorGameplayManager run = game.StartRun();
        var bot = new RunBot(game, run) { LookSeconds = look };
        List<float> changes = [];
        Vector2 heading = game.App.Input.Steering;
        // Nine seconds of play hold looks at about 0, 2, 4, 6 and 8 seconds, so at most five
        // changes. Four are allowed, as a look may choose the heading already held.
        for (float played = 0f; played < 4.5f * look; played += run.IsPaused ? 0f : game.FrameSeconds)
        {
            bot.Step();
            if (game.App.Input.Steering != heading)
            {
                (heading, changes) = (game.App.Input.Steering, [.. changes, played]);
            }
        }

        Assert.InRange(changes.Count, 4, 5);
        Assert.All(changes.Zip(changes.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, look - 0.05f, look + 0.05f));
    }

    [Fact]
    public void ALossWhileTheBossIsFoughtIsToldApart()
    {
        using var game = new GameDriver();
        YennorGameplayManager run = game.StartRun();
        run.GameplayTimer.SkipTo(299f);
        var bot = new RunBot(game, run) { IsIdle = true, PicksAtRandom = true };

        bot.Play();

        Assert.Equal(LevelResult.Lose, run.Result);
        Assert.True(bot.Log.LostInBossFight);
    }

    [Fact]
    public void AHeroWhoNeverMovesLosesTheLastChapter()
    {
        using var game = new GameDriver();
        YennorGameplayManager run = game.StartRun(chapter: 5);

        new RunBot(game, run) { IsIdle = true }.Play();

        Assert.Equal(LevelResult.Lose, run.Result);
        // Compares exactly with the origin, where the hero starts, so the slightest step by an
        // idle bot fails.
        Assert.Equal(Vector3.Zero, run.Player!.Position);
    }
}
