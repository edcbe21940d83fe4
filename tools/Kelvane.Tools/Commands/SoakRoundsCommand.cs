using System.CommandLine;
using Marvek.Kelvane.Tools.Driving;
using Marvek.Kelvane.Tools.Soaking;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Looks for leaks: what the game holds in the lobby must not grow from one run and match to the next.</summary>
internal sealed class SoakRoundsCommand() : ToolCommand("soak rounds", "Counts what the game holds after each run and match.")
{
    private const float LongestFight = 900f;

    /// <summary>How much more memory the later half of the rounds may hold, as lists and grids of a bounded size fill.</summary>
    private const double Slack = 1.05;

    private readonly Option<int> rounds = CountOption("--rounds", "N", "How many runs, and as many matches.", 20);

    public override IEnumerable<Option> Options => [rounds];

    public override ToolResult Run(ParseResult given)
    {
        using var game = new GameDriver();

        // Usage logs would grow in this game's folder, which is in memory.
        game.Platform.AnswerConsent(allows: false);
        game.UnlockArena();
        List<(Census Census, long Kilobytes)> counts = [];
        for (int round = 1; round <= given.GetValue(rounds); round++)
        {
            game.PlayRound(round, LongestFight);
            counts.Add((Census.Take(game.App), GC.GetTotalMemory(forceFullCollection: true) / 1024));
            Console.WriteLine($"round {round}: {counts[^1].Census}, {counts[^1].Kilobytes} KB");
        }

        int half = (counts.Count + 1) / 2;
        var peaksByHalf = new
        {
            objects = Peaks(count => count.Census.Objects),
            entities = Peaks(count => count.Census.Entities),
            subscribers = Peaks(count => count.Census.Subscribers),
            reachable = Peaks(count => count.Census.Reachable),
            kilobytes = Peaks(count => count.Kilobytes),
        };

        // A screen that first opens late adds a few for good, but a leak adds at least one in every round.
        bool isFlat = new[] { peaksByHalf.objects, peaksByHalf.entities, peaksByHalf.subscribers }
                .All(peak => peak[1] - peak[0] < half)
            && new[] { peaksByHalf.reachable, peaksByHalf.kilobytes }.All(peak => peak[1] <= peak[0] * Slack);
        return new ToolResult(new { rounds = counts.Count, isFlat, peaksByHalf }, isFlat);

        long[] Peaks(Func<(Census Census, long Kilobytes), long> figure) =>
            [counts.Take(half).Max(figure), counts.TakeLast(half).Max(figure)];
    }
}
