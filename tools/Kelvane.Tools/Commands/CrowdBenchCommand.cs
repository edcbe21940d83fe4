/*
 * Builds a sandbox fight of the chosen size and measures it after a warm-up. Both stretches go
 * through FrameTimes.Measure with the same game and draw list, so the second carries on where the
 * first stopped.
 */
using System.CommandLine;
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Tools.Combat;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Times whole frames of a large fight, draw list included.</summary>
internal sealed class CrowdBenchCommand() : ToolCommand("bench crowd", "Times the frames of a large fight without a window.")
{
    private const int Projectiles = 300;
    private const int Runes = 2000;
    private const int MostEnemies = 100_000;
    private const int WarmUpFrames = 1200;
    private const int MeasuredFrames = 1200;

    private readonly Option<int> enemies =
        new("--enemies") { Description = "The size of the crowd.", DefaultValueFactory = _ => 2000 };
    private readonly Option<int?> workers =
        new("--workers") { Description = "The threads that help the frame's own; 0 for none." };

    public override IEnumerable<Option> Options => [enemies, workers];

    public override ToolResult Run(ParseResult given)
    {
        int count = given.GetValue(enemies);
        // Without --workers the value is null, and null < 0 is false, so leaving it out passes the
        // check.
        if (count is < 1 or > MostEnemies || given.GetValue(workers) < 0)
        {
            throw new ToolException($"--enemies must be from 1 to {MostEnemies}, and --workers 0 or more.");
        }

        using var game = new GameDriver(scenes: CombatSandbox.Scenes(() => new CrowdScene(count, Projectiles, Runes)));
        JobRunner jobs = game.App.World.Jobs;
        // Only a missing option keeps the runner's own count; a given 0 is not null and does
        // switch the helpers off.
        jobs.WorkerCount = given.GetValue(workers) ?? jobs.WorkerCount;
        var list = new DrawList();
        // The warm-up's times are dropped. What is measured below are frames 1,201 to 2,400 of the
        // fight.
        FrameTimes.Measure(game, list, WarmUpFrames);

        CombatSandbox fight = App.Get<CombatSandbox>();
        // Kills run on from the warm-up, so they are noted here and subtracted: 300 now and 750 at
        // the end are printed as 450.
        int killsBefore = fight.Kills;
        FrameTimes times = FrameTimes.Measure(game, list, MeasuredFrames);
        Console.WriteLine($"{count} enemies, {MeasuredFrames} frames, {fight.Kills - killsBefore} kills, {times.Quads} quads");
        return new ToolResult(new { times.MedianMs, times.P99Ms, times.BytesPerFrame });
    }
}
