using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Commands;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>Plays a chapter to its end once for each seed, side by side, and tells how the runs went.</summary>
internal static class RunAutoplay
{
    /// <param name="chapter">Counted from 0.</param>
    /// <param name="circleSeconds">When set, the bot turns in circles, once round in so many seconds, instead of looking.</param>
    public static ToolResult Run(int chapter, int seeds, bool isIdle, float? circleSeconds)
    {
        List<Outcome> outcomes = Seeds.Play(seeds, seed => Play(chapter, seed, isIdle, circleSeconds));
        int errors = seeds - outcomes.Count;
        int wins = outcomes.Count(outcome => outcome.Result == LevelResult.Win);
        float? shortestLoss = Outcome.ShortestLoss(outcomes);
        return new ToolResult(new { runs = seeds, wins, shortestLoss, errors }, Succeeded: errors == 0);
    }

    private static Outcome Play(int chapter, int seed, bool isIdle, float? circleSeconds)
    {
        using var game = new GameDriver(seed);
        YennorGameplayManager run = game.StartRun(chapter);
        var bot = new RunBot(game, run, seed) { IsIdle = isIdle, CircleSeconds = circleSeconds };
        bot.Play();
        Console.WriteLine($"seed {seed}: {bot.Log}");
        return new Outcome(run.Result, run.GameplayTimer.ElapsedTime);
    }
}
