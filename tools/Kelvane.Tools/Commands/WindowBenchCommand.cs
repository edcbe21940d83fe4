/*
 * Measures two things in turn: how long the separate executable takes to report its first frame,
 * as the median of several launches, and what each frame of a driven fight costs in this process.
 * The launches come first, each as a child process on its own temporary folder, and are over
 * before the driver is made. The fight then runs through FrameCost, its opening frames are
 * dropped, and the rest, sorted by duration, give the median and the 99th percentile.
 */
using System.CommandLine;
using System.Diagnostics;
using Marvek.Kelvane.Tools.Driving;
using Marvek.Kelvane.Tools.Measuring;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Times the launch of the real executable, and then the busiest fight in an uncapped window.</summary>
internal sealed class WindowBenchCommand() : ToolCommand("bench window", "Times the launch, and the busiest fight in a window.")
{
    private const int Launches = 5, WarmUpFrames = 600, MeasuredFrames = 1200;
    private const int Megabyte = 1024 * 1024;

    public override ToolResult Run(ParseResult given)
    {
        // Nothing below is measured in this process when a display is needed; the result of
        // RunAgain becomes the result of the command.
        if (VirtualDisplay.IsNeeded)
        {
            return VirtualDisplay.RunAgain();
        }

        double firstFrameMs = Timings.Median([.. Enumerable.Range(0, Launches).Select(_ => TimeLaunch())]);

        using var game = new GameDriver();
        var fight = new BusiestFight(game);
        List<int> inView = [];
        // The sequence is lazy, so enemies are counted when a step is asked for, not all 1800
        // times before the fight starts.
        IEnumerable<Action> steps = Enumerable.Range(0, WarmUpFrames + MeasuredFrames).Select(Action (_) =>
        {
            inView.Add(fight.CountInView());
            return fight.Step;
        });
        // Skip must come before the sort, while the frames are still in the order played;
        // afterwards an index is a rank by duration.
        FrameCost[] frames =
            [.. FrameCost.Measure(game.App, steps, isUncapped: true).Skip(WarmUpFrames).OrderBy(frame => frame.Ms)];
        if (frames.Length < MeasuredFrames)
        {
            throw new ToolException("The window was closed before the end.");
        }

        Console.WriteLine($"{frames.Length} frames, {inView.Min()} to {inView.Max()} enemies in view, {fight.Kills} kills, "
            + $"{game.Draw().Quads.Length} quads; a frame's own thread works {frames.Average(frame => frame.WorkMs):F1} ms "
            + $"and allocates {frames.Average(frame => frame.Bytes):F0} bytes");
        using var process = Process.GetCurrentProcess();
        // With 1200 frames the median is index 600, and p99 is index 1188, which leaves 11 frames
        // ranked slower.
        return new ToolResult(new
        {
            medianMs = Math.Round(frames[frames.Length / 2].Ms, 2),
            p99Ms = Math.Round(frames[frames.Length * 99 / 100].Ms, 2),
            drawCalls = frames.Max(frame => frame.DrawCalls),
            firstFrameMs = Math.Round(firstFrameMs),
            peakMb = process.PeakWorkingSet64 / Megabyte,
        });
    }

    /// <summary>From starting the executable on a fresh save until it says that it has shown a frame.</summary>
    private static double TimeLaunch()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("kelvane-");
        string executable = Path.Combine(AppContext.BaseDirectory, "Kelvane");
        var watch = Stopwatch.StartNew();
        using Process game = Process.Start(
            new ProcessStartInfo(executable, ["--data-dir", data.FullName, "--frames", "1"]) { RedirectStandardOutput = true })!;
        // ReadLine blocks until the game prints a line, or gives null if its output ends without
        // one. The watch stops before WaitForExit, so shutting down is not counted.
        bool hasShown = game.StandardOutput.ReadLine() is not null;
        watch.Stop();
        game.WaitForExit();
        data.Delete(recursive: true);
        return hasShown && game.ExitCode == 0
            ? watch.Elapsed.TotalMilliseconds
            : throw new ToolException("The game did not start.");
    }
}
