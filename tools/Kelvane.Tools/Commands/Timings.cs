/*
 * Times one action in milliseconds and takes the median of a list of samples, both rounded to
 * three decimals.
 */
using System.Diagnostics;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>The stopwatch and the arithmetic of the benchmarks.</summary>
internal static class Timings
{
    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 3);
    }

    /// <summary>
    /// With an even count this takes the upper middle: of 4 samples, index 2, the third smallest.
    /// An empty list throws.
    /// </summary>
    public static double Median(List<double> samples) => Math.Round(samples.Order().ElementAt(samples.Count / 2), 3);
}
