/*
 * Plays one match per seed with an ArenaBot, records each in an ArenaLog, and prints totals by
 * stretch before returning a summary. Play alternates between bot and log, one second of match
 * clock at a time, until the result is decided. A seed that yields no log counts as an error and
 * makes the whole result fail.
 */
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Commands;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>Plays arena matches to their end, side by side and without a video, and tells how they went.</summary>
internal static class ArenaAutoplay
{
    public static ToolResult Run(int seeds, bool isIdle)
    {
        List<ArenaLog> logs = Seeds.Play(seeds, seed => Play(seed, isIdle));
        float? shortestLoss = Outcome.ShortestLoss(logs.Select(log => log.Outcome));
        // Sign turns the number of living fighters into 1 or 0, so the sum counts matches rather
        // than fighters.
        Console.WriteLine($"Matches alive, by stretch: {Totals(stretch => Math.Sign(stretch.Living))}");
        Console.WriteLine($"Deaths of fighters: {Totals(stretch => stretch.Deaths)}");
        Console.WriteLine($"Deaths of the bot: {Totals(stretch => stretch.PlayerDeaths)}");
        Console.WriteLine($"Changes of lead: {Totals(stretch => stretch.LeadChanges)}");
        int errors = seeds - logs.Count;
        int wins = logs.Count(log => log.HasWon), earlyLosses = logs.Count(log => log.IsEarlyLoss);
        return new ToolResult(new { runs = seeds, wins, earlyLosses, shortestLoss, errors }, Succeeded: errors == 0);

        // Adds up the same stretch across matches: deaths of 3 and 1 in one match and 2 and 0 in
        // another print as "5 1".
        string Totals(Func<ArenaLog.Stretch, int> count) => string.Join(' ', logs
            .SelectMany(log => log.Stretches.Index())
            .GroupBy(entry => entry.Index, entry => count(entry.Item), (_, counts) => counts.Sum()));
    }

    private static ArenaLog Play(int seed, bool isIdle)
    {
        using var game = new GameDriver(seed);
        ArenaGameplayManager match = game.StartMatch();
        var bot = new ArenaBot(game, match) { IsIdle = isIdle };
        var log = new ArenaLog(match);
        for (int second = 1; match.Result == LevelResult.NotDecided; second++)
        {
            // Returns early if the match is decided within the second, so the look below still
            // notes the final state.
            bot.Play(until: second);
            log.Look();
        }

        log.Decide();

        game.AwaitArenaEnd();
        Console.WriteLine($"seed {seed}: {log}");
        return log;
    }
}
