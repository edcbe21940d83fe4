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
        // Bad content is one clear error, rather than one for each seed.
        _ = GameDriver.Content;
        var results = new LevelResult?[seeds];
        var sideBySide = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.For(0, seeds, sideBySide, index => results[index] = Play(chapter, index + 1, isIdle));
        int errors = results.Count(result => result is null);
        int wins = results.Count(result => result == LevelResult.Win);
        return new ToolResult(new { runs = seeds, wins, errors }, Succeeded: errors == 0);
    }

    /// <summary>No result means that the game failed.</summary>
    private static LevelResult? Play(int chapter, int seed, bool isIdle)
    {
        try
        {
            using var game = new GameDriver(seed);
            YennorGameplayManager run = game.StartRun(chapter);
            var bot = new RunBot(game, run, seed) { IsIdle = isIdle };
            bot.Play();
            Console.WriteLine($"seed {seed}: {bot.Log}");
            return run.Result;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"seed {seed}: {exception}");
            return null;
        }
    }
}
