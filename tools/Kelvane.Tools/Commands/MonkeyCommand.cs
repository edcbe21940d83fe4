/*
 * Plays each seed with a monkey of its own, several at once, and gathers the reports. A failure is
 * printed as soon as its seed ends, together with the command that replays it. The summary waits
 * until all seeds are done, and the command succeeds only if no report holds a failure.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Marvek.Kelvane.Tools.Monkeys;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Sets monkeys on the game, one for each seed, and tells what they broke.</summary>
internal sealed class MonkeyCommand() : ToolCommand("monkey", "Plays at random without a window, and fails on any fault.")
{
    private readonly Option<int> seeds = CountOption("--seeds", "K", "How many seeds are played.", 4);
    private readonly Option<int> frames = CountOption("--frames", "F", "The frames of each seed.", 20_000);
    private readonly Option<int> first = CountOption("--first-seed", "S", "The seed to begin with.", 1);
    private readonly Option<int> threads = CountOption("--threads", "T", "Seeds played at once.", Environment.ProcessorCount);
    private readonly Option<bool> trace = new("--trace") { Description = "Prints everything that the monkey does." };

    public override IEnumerable<Option> Options => [seeds, frames, first, threads, trace];

    public override ToolResult Run(ParseResult given)
    {
        // Several threads add reports at once, which a plain list does not allow. The reports lie
        // in no fixed order, and the totals below don't need one.
        var reports = new ConcurrentBag<MonkeyReport>();
        var lanes = new ParallelOptions { MaxDegreeOfParallelism = given.GetValue(threads) };
        IEnumerable<int> range = Enumerable.Range(given.GetValue(first), given.GetValue(seeds));
        // Without buffering, seeds are handed out one at a time, so a free thread takes the next
        // seed and none waits in a batch behind a long one.
        Parallel.ForEach(Partitioner.Create(range, EnumerablePartitionerOptions.NoBuffering), lanes, seed =>
        {
            var monkey = new Monkey(seed) { Trace = given.GetValue(trace) ? Console.WriteLine : null };
            MonkeyReport report = monkey.Play(given.GetValue(frames));
            reports.Add(report);
            if (report.Failure is not null)
            {
                Console.Error.WriteLine(Describe(report, given.GetValue(frames)));
            }
        });

        // Sorted upwards by count, so the screens that the monkeys seldom reach come first. A
        // screen that no seed saw is missing from the list.
        var screens = reports.SelectMany(report => report.ScreensSeen).CountBy(name => name).OrderBy(pair => pair.Value).ToList();
        Console.WriteLine($"Seeds that saw each screen: {string.Join(", ", screens.Select(pair => $"{pair.Key} {pair.Value}"))}");
        int stuck = reports.Count(report => report.IsStuck);
        // A stuck seed also carries a failure, so it is taken off here to be counted once: three
        // failures, one of them stuck, give 2 errors and 1 stuck.
        int errors = reports.Count(report => report.Failure is not null) - stuck;
        // Summed as long, because 107,375 seeds of 20,000 frames would already overflow an int.
        return new ToolResult(
            new { frames = reports.Sum(report => (long)report.Frames), errors, stuck, screensSeen = screens.Count },
            Succeeded: errors + stuck == 0);
    }

    /// <summary>
    /// A FindingException is told by its message alone, any other exception in full with its stack
    /// trace. The replay line repeats the frames asked for, not the frame that failed.
    /// </summary>
    private static string Describe(MonkeyReport report, int frames) =>
        $"""
        Seed {report.Seed} failed in frame {report.Frames}: {(report.Failure as FindingException)?.Message ?? $"{report.Failure}"}
          {string.Join("\n  ", report.LastDeeds)}
        Replay: monkey --first-seed {report.Seed} --seeds 1 --frames {frames} --trace

        """;
}
