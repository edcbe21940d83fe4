using System.CommandLine;
using System.Diagnostics;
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
        if (count is < 1 or > MostEnemies || given.GetValue(workers) < 0)
        {
            throw new ToolException($"--enemies must be from 1 to {MostEnemies}, and --workers 0 or more.");
        }

        using var game = new GameDriver(scenes: CombatSandbox.Scenes(() => new CrowdScene(count, Projectiles, Runes)));
        JobRunner jobs = game.App.World.Jobs;
        jobs.WorkerCount = given.GetValue(workers) ?? jobs.WorkerCount;
        var list = new DrawList();
        Play(game, list, new double[WarmUpFrames]);

        CombatSandbox fight = App.Get<CombatSandbox>();
        var times = new double[MeasuredFrames];
        int killsBefore = fight.Kills;
        long bytesBefore = GC.GetTotalAllocatedBytes(precise: true);
        Play(game, list, times);
        long bytes = GC.GetTotalAllocatedBytes(precise: true) - bytesBefore;

        Array.Sort(times);
        Console.WriteLine(
            $"{count} enemies, {MeasuredFrames} frames, {fight.Kills - killsBefore} kills, {list.Quads.Length} quads");
        return new ToolResult(new
        {
            medianMs = Math.Round(times[MeasuredFrames / 2], 2),
            p99Ms = Math.Round(times[MeasuredFrames * 99 / 100], 2),
            bytesPerFrame = bytes / MeasuredFrames,
        });
    }

    private static void Play(GameDriver game, DrawList list, double[] milliseconds)
    {
        for (int frame = 0; frame < milliseconds.Length; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            game.Step();
            game.App.Draw(list);
            milliseconds[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
