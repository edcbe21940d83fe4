using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Autoplay;

namespace Marvek.Kelvane.Tests.Tools;

/// <summary>Whole chapters, played from a fresh save with nothing but the joystick and taps.</summary>
public sealed class RunBotTests
{
    // Any one seed may be lost once the random draws shift; all of them only when the chapter is broken.
    private const int Attempts = 4;

    [Fact]
    public void TheFirstChapterCanBeWonAndPaysItsGold()
    {
        for (int seed = 1; seed <= Attempts; seed++)
        {
            using var game = new GameDriver(seed);
            YennorGameplayManager run = game.StartRun();
            var bot = new RunBot(game, run, seed);

            bot.Play();

            Assert.InRange(bot.Log.FirstLevelUp ?? float.MaxValue, 0f, 15f);
            if (run.Result == LevelResult.Win)
            {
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
    public void AHeroWhoNeverMovesLosesTheLastChapter()
    {
        using var game = new GameDriver();
        YennorGameplayManager run = game.StartRun(chapter: 5);

        new RunBot(game, run) { IsIdle = true }.Play();

        Assert.Equal(LevelResult.Lose, run.Result);
        Assert.Equal(Vector3.Zero, run.Player!.Position);
    }
}
