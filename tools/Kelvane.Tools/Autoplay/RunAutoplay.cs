using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Commands;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>Plays a chapter to its end once for each seed, side by side, and tells how the runs went.</summary>
internal static class RunAutoplay
{
    /// <param name="chapter">Counted from 0.</param>
    public static ToolResult Run(int chapter, int seeds, bool isIdle)
    {
        List<LevelResult> results = Seeds.Play(seeds, seed => Play(chapter, seed, isIdle));
        int errors = seeds - results.Count;
        int wins = results.Count(result => result == LevelResult.Win);
        return new ToolResult(new { runs = seeds, wins, errors }, Succeeded: errors == 0);
    }

    private static LevelResult Play(int chapter, int seed, bool isIdle)
    {
        using var game = new GameDriver(seed);
        YennorGameplayManager run = game.StartRun(chapter);
        var bot = new RunBot(game, run, seed) { IsIdle = isIdle };
        bot.Play();
        Console.WriteLine($"seed {seed}: {bot.Log}");
        return run.Result;
    }
}
