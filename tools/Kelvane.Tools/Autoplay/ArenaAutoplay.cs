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
        ArenaLog[] logs = [.. ParallelEnumerable.Range(1, seeds).AsOrdered().Select(seed => Play(seed, isIdle))];
        int[] Totals(Func<ArenaLog.Stretch, int> count) =>
            [.. logs[0].Stretches.Select((_, index) => logs.Sum(log => count(log.Stretches[index])))];

        return new ToolResult(new
        {
            matches = seeds,
            wins = logs.Count(log => log.HasWon),
            deaths = logs.Count(log => log.Player.IsDead),
            meanKills = Math.Round(logs.Average(log => log.Player.KillStreak), 1),
            byStretch = new
            {
                matches = Totals(stretch => Math.Sign(stretch.Living)),
                fighterDeaths = Totals(stretch => stretch.Deaths),
                playerDeaths = Totals(stretch => stretch.PlayerDeaths),
                leadChanges = Totals(stretch => stretch.LeadChanges),
            },
        });
    }

    private static ArenaLog Play(int seed, bool isIdle)
    {
        using var game = new GameDriver(seed);
        ArenaGameplayManager match = game.StartMatch();
        var bot = new ArenaBot(game, match) { IsIdle = isIdle };
        var log = new ArenaLog(match);
        for (int second = 1; match.Result == LevelResult.NotDecided; second++)
        {
            bot.Play(until: second);
            log.Look();
        }

        game.AwaitArenaEnd();
        Console.WriteLine($"seed {seed}: {log}");
        return log;
    }
}
