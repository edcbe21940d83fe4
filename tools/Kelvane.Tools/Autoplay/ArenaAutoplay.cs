using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Commands;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>Plays arena matches to their end, without a video, and tells how they went.</summary>
internal static class ArenaAutoplay
{
    private const float LookSeconds = 20f;

    public static ToolResult Run(int seeds, bool isIdle)
    {
        Outcome[] outcomes = [.. Enumerable.Range(1, seeds).Select(seed => Play(seed, isIdle))];
        return new ToolResult(new
        {
            matches = seeds,
            wins = outcomes.Count(outcome => outcome.HasWon),
            deaths = outcomes.Count(outcome => outcome.HasDied),
            meanKills = Math.Round(outcomes.Average(outcome => outcome.Kills), 1),
        });
    }

    private static Outcome Play(int seed, bool isIdle)
    {
        using var game = new GameDriver(seed);
        ArenaGameplayManager match = game.StartMatch();
        var bot = new ArenaBot(game, match) { IsIdle = isIdle };
        CombatController player = match.Player.CombatController;
        List<int> rivalsLeft = [match.Rivals().Length];
        while (match.Result == LevelResult.NotDecided)
        {
            bot.Play(until: rivalsLeft.Count * LookSeconds);
            rivalsLeft.Add(match.Rivals().Length);
        }

        game.AwaitArenaEnd();
        Console.WriteLine(
            $"seed {seed}: {match.Result} at {match.ArenaTimer.ElapsedTime:0} s "
            + $"with {player.Points} points and {player.KillStreak} kills; "
            + $"best rival {match.Rivals().Select(rival => rival.Points).DefaultIfEmpty().Max()}; "
            + $"rivals every {LookSeconds} s: {string.Join(' ', rivalsLeft)}");
        return new Outcome(match.Result == LevelResult.Win, player.IsDead, player.KillStreak);
    }

    private sealed record Outcome(bool HasWon, bool HasDied, int Kills);
}
