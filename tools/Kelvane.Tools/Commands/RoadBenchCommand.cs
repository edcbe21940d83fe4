/*
 * Walks a new player's road in a window, one step a frame, and prints each frame whose cost is
 * over the limit. The places noted on the way and the measured frames are two lists matched by
 * index. Where a virtual display is needed, the command runs again under one, and that run's
 * result is returned.
 */
using System.CommandLine;
using Marvek.Kelvane.Tools.Driving;
using Marvek.Kelvane.Tools.Measuring;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Follows a new player through the game in a window, at its real pace, and lists the frames that hitch.</summary>
internal sealed class RoadBenchCommand() : ToolCommand("bench road", "Lists the slow frames on a new player's way.")
{
    private readonly Option<double> limit = new("--over")
    {
        Description = "Lists the frames whose thread worked or was paused for longer.",
        HelpName = "MS",
        DefaultValueFactory = _ => 25,
    };

    public override IEnumerable<Option> Options => [limit];

    public override ToolResult Run(ParseResult given)
    {
        if (VirtualDisplay.IsNeeded)
        {
            return VirtualDisplay.RunAgain();
        }

        using var game = new GameDriver();
        var road = new PlayersRoad(game);
        List<string> places = [];
        // The steps are wrapped lazily, so each place is noted as its step is fetched. The list
        // can't be filled beforehand, because road.Place changes along the way.
        List<FrameCost> frames = FrameCost.Measure(game.App, road.Steps.Select(NotePlace), isUncapped: false);

        // Nothing is on the screen yet that the first frame could hold up.
        var hitches = frames.Index().Skip(1).Where(frame => Cost(frame.Item) > given.GetValue(limit)).ToList();
        // The frames were numbered before the first was skipped, so index still fits places; the
        // second frame has index 1 and is printed as frame 2.
        foreach ((int index, FrameCost frame) in hitches)
        {
            Console.WriteLine($"frame {index + 1}, {places[index]}: {frame.Ms:F0} ms, of which work {frame.WorkMs:F0}, "
                + $"compiling {frame.JitMs:F0}, collecting {frame.GcMs:F0}; {frame.Bytes / 1024} KB");
        }

        // DefaultIfEmpty yields 0 when no frame follows the first, where Max alone would throw.
        double worstMs = Math.Round(frames.Skip(1).Select(Cost).DefaultIfEmpty().Max());
        return new ToolResult(new { frames = frames.Count, hitches = hitches.Count, worstMs });

        Action NotePlace(Action step)
        {
            places.Add(road.Place);
            return step;
        }
    }

    /// <summary>
    /// Leaves out the time spent waiting for the next picture: a 33 ms frame with 8 ms of work and
    /// no collection costs 8. The frame's length is the cap, should work and collection overlap.
    /// </summary>
    private static double Cost(FrameCost frame) => Math.Min(frame.Ms, frame.WorkMs + frame.GcMs);
}
