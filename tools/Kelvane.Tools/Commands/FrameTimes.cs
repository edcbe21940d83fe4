/*
 * Steps and draws a game for a number of frames, at least one, and sums up the time and the
 * allocation of each.
 */
using System.Diagnostics;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>What a stretch of whole frames cost, draw list included.</summary>
internal sealed record FrameTimes(double MedianMs, double P99Ms, double WorstMs, long BytesPerFrame, int Quads)
{
    /// <param name="prepare">Runs before each frame, off the stopwatch.</param>
    public static FrameTimes Measure(GameDriver game, DrawList list, int frames, Action? prepare = null)
    {
        var times = new double[frames];
        // Counts the allocations of the whole process, so those of other threads are in it, and so
        // are those of prepare, though its time is not.
        long bytesBefore = GC.GetTotalAllocatedBytes(precise: true);
        for (int frame = 0; frame < frames; frame++)
        {
            prepare?.Invoke();
            long start = Stopwatch.GetTimestamp();
            game.Step();
            game.App.Draw(list);
            times[frame] = Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 2);
        }

        long bytes = GC.GetTotalAllocatedBytes(precise: true) - bytesBefore;
        Array.Sort(times);
        // The times are sorted upwards, so with 1,200 frames the median is at index 600 and P99 at
        // 1,188, with 11 frames above it.
        return new FrameTimes(times[frames / 2], times[frames * 99 / 100], times[^1], bytes / frames, list.Quads.Length);
    }
}
