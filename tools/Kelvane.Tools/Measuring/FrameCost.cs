using System.Diagnostics;
using System.Runtime;
using Marvek.Kelvane.Desktop.Rendering;
using Marvek.Kelvane.Desktop.Windowing;

namespace Marvek.Kelvane.Tools.Measuring;

/// <summary>What one frame in a window cost, from the start of its step to the shown picture.</summary>
/// <param name="WorkMs">The part of it that the frame's own thread worked, rather than waited for the renderer or a core.</param>
/// <param name="Bytes">What the frame's own thread allocated.</param>
internal readonly record struct FrameCost(double Ms, double WorkMs, double JitMs, double GcMs, long Bytes, int DrawCalls)
{
    /// <summary>Shows a game in a window for as long as there are steps. Finding the next step is off the stopwatch.</summary>
    /// <param name="steps">Each runs one frame of the game.</param>
    public static List<FrameCost> Measure(App app, IEnumerable<Action> steps, bool isUncapped)
    {
        List<FrameCost> frames = [];
        FrameCost start = default;
        using IEnumerator<Action> next = steps.GetEnumerator();
        using var window = new GameWindow(PixelSize.Half) { IsUncapped = isUncapped, Step = Step };
        window.FrameShown += frame =>
        {
            frames.Add(SoFar().Since(start) with { DrawCalls = frame.DrawCalls });
            FindNextStep();
        };
        FindNextStep();
        window.Play(app);
        return frames;

        void Step(float seconds)
        {
            start = SoFar();
            next.Current();
        }

        void FindNextStep()
        {
            if (!next.MoveNext())
            {
                window.Close();
            }
        }
    }

    private static FrameCost SoFar() => new(
        Stopwatch.GetElapsedTime(0).TotalMilliseconds,
        ThreadClock.Now.TotalMilliseconds,
        JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds,
        GC.GetTotalPauseDuration().TotalMilliseconds,
        GC.GetAllocatedBytesForCurrentThread(),
        DrawCalls: 0);

    private FrameCost Since(FrameCost start) =>
        new(Ms - start.Ms, WorkMs - start.WorkMs, JitMs - start.JitMs, GcMs - start.GcMs, Bytes - start.Bytes, DrawCalls);
}
