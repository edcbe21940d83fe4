/*
 * Drives a real match through its menus, without a window, and reports what set-up and frames
 * cost. Run times the step in which the match appears, fills the field with rivals, starts the
 * fight, and measures twice: once to warm up and once for the figures. KeepCrowded goes to both
 * measurements as a callback that restores the load, so that deaths and collected runes do not
 * make the work lighter.
 */
using System.CommandLine;
using System.Diagnostics;
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Arena.Pickups;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Times a match's set-up, and whole frames with a full field of fighters on ground thick with runes.</summary>
internal sealed class ArenaBenchCommand() : ToolCommand("bench arena", "Times a match's set-up and frames without a window.")
{
    private const int Runes = 15_000;
    /// <summary>
    /// At the 60 frames a second that make MeasuredFrames a minute, this is 15 seconds.
    /// </summary>
    private const int WarmUpFrames = 900;

    /// <summary>A minute, with six refreshes of the pick-ups in it.</summary>
    private const int MeasuredFrames = 3600;

    /// <summary>So that the fighters take every hit and none of them dies.</summary>
    private const int HeldPoints = 1000;

    /// <summary>Degrees a second; the player walks in a circle.</summary>
    private const float TurnRate = 30f;

    public override ToolResult Run(ParseResult given)
    {
        using var game = new GameDriver();
        game.UnlockArena();
        game.Tap("ARENA");
        double setupMs = 0.0;
        // Each pass overwrites the time, so only the step that brought the match into being is
        // kept: steps of 2, 3 and 480 ms give 480.
        while (App.Find<ArenaGameplayManager>() is null)
        {
            long start = Stopwatch.GetTimestamp();
            game.Step();
            setupMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        ArenaGameplayManager match = game.AwaitColourChoice();
        // Filled before the fight starts, so the warm-up already runs with every fighter.
        while (match.Rivals().Length < match.DataGameplay.MaxEnemies)
        {
            match.SpawnEnemy(match.GetNewPositionForEnemy(), NameGenerator.GetName(), match.DataGameplay.ArrColors.GetRandom());
        }

        game.Tap("Fight!");
        var list = new DrawList();
        // The result is dropped on purpose: this pass takes the first big spawn of runes, which
        // would otherwise distort the worst frame.
        FrameTimes.Measure(game, list, WarmUpFrames, () => KeepCrowded(game, match));
        FrameTimes times = FrameTimes.Measure(game, list, MeasuredFrames, () => KeepCrowded(game, match));
        // Counted after the last frame, to show the load that was really held.
        Console.WriteLine(
            $"{match.CompetitorManager.GetNumberOfCurrentCompetitors()} fighters, {CountRunes(match)} runes, "
            + $"{MeasuredFrames} frames, {times.Quads} quads, worst frame {times.WorstMs} ms");
        return new ToolResult(new { setupMs = Math.Round(setupMs, 1), times.MedianMs, times.P99Ms, times.BytesPerFrame });
    }

    /// <summary>
    /// The list can hold runes that are not running, so its length would overstate what lies on the
    /// ground.
    /// </summary>
    private static int CountRunes(ArenaGameplayManager match)
    {
        int count = 0;
        foreach (PointRuneItem rune in match.ItemSpawner.ListCurrentRunes)
        {
            count += rune.IsRunning ? 1 : 0;
        }

        return count;
    }

    private static void KeepCrowded(GameDriver game, ArenaGameplayManager match)
    {
        // Follows the match's clock: 30 degrees a second closes the circle in 12 seconds.
        game.Steer(OrbiskExtensions.GetVectorFromAngle2D(match.ArenaTimer.ElapsedTime * TurnRate).AsVector2());
        foreach (Competitor fighter in match.CompetitorManager.ListCurrentCompetitors)
        {
            fighter.InitBaseStat(HeldPoints);
        }

        // The shortfall is counted once, before the loop, rather than walking the whole list again
        // for each rune: with 14,960 running, 40 are added.
        for (int missing = Runes - CountRunes(match); missing > 0; missing--)
        {
            match.ItemSpawner.SpawnRune(match.GetNewPositionForEnemy());
        }
    }
}
