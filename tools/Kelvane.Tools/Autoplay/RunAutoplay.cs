using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Commands;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>Plays a chapter to its end once for each seed, side by side, and tells how the runs went.</summary>
internal static class RunAutoplay
{
    /// <param name="chapter">Counted from 0.</param>
    /// <param name="bot">Makes the bot for a run and its seed; it chooses how the bot plays.</param>
    public static ToolResult Run(int chapter, int seeds, Func<GameDriver, YennorGameplayManager, int, RunBot> bot)
    {
        List<Outcome> outcomes = Seeds.Play(seeds, seed => Play(chapter, seed, bot));
        int errors = seeds - outcomes.Count;
        int wins = outcomes.Count(outcome => outcome.Result == LevelResult.Win);
        int bossLosses = outcomes.Count(outcome => outcome is { Result: LevelResult.Lose, InBossFight: true });
        float[] lossTimes = Outcome.LossTimes(outcomes);
        float? shortestLoss = Outcome.ShortestLoss(outcomes);
        return new ToolResult(new { runs = seeds, wins, shortestLoss, bossLosses, lossTimes, errors }, Succeeded: errors == 0);
    }

    private static Outcome Play(int chapter, int seed, Func<GameDriver, YennorGameplayManager, int, RunBot> makeBot)
    {
        using var game = new GameDriver(seed);
        YennorGameplayManager run = game.StartRun(chapter);
        RunBot bot = makeBot(game, run, seed);
        bot.Play();
        Console.WriteLine($"seed {seed}: {bot.Log}");
        return new Outcome(run.Result, run.GameplayTimer.ElapsedTime, bot.Log.LostInBossFight);
    }
}
