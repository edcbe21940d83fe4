using System.CommandLine;
using Marvek.Kelvane.Tools.Driving;
using Marvek.Kelvane.Tools.Measuring;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Times the frames of a long list that scrolls fast.</summary>
internal static class ScrollBench
{
    private const int ScrolledFrames = 600;
    private const float ScrollPerFrame = 120f;

    public static Option<bool> WindowOption() =>
        new("--window") { Description = "Scrolls in a real window, so that rendering counts." };

    /// <summary>The milliseconds of each frame: up to the filled draw list or, in a window, up to the shown picture.</summary>
    public static List<double> Frames(GameDriver game, ScrollView view, bool inWindow)
    {
        IEnumerable<Action> steps = Enumerable.Repeat(Scroll, ScrolledFrames);
        return inWindow
            ? [.. FrameCost.Measure(game.App, steps, isUncapped: true).Select(frame => frame.Ms)]
            : Unseen(game, Scroll);

        void Scroll()
        {
            view.Offset += ScrollPerFrame;
            game.Step();
        }
    }

    private static List<double> Unseen(GameDriver game, Action scroll)
    {
        var list = new DrawList();
        return [.. Enumerable.Range(0, ScrolledFrames).Select(_ => Timings.Milliseconds(() =>
        {
            scroll();
            game.App.Draw(list);
        }))];
    }
}
