namespace Marvek.Kelvane.Desktop.Windowing;

/// <summary>Sleeps each frame to its place on an even beat, and says how much time the frame covers.</summary>
internal sealed class FramePacer(TimeProvider clock, Action<int> sleepMilliseconds)
{
    /// <summary>How late, as a share of a frame, a frame may start and still be on the beat.</summary>
    private const double Slack = 0.25;

    private readonly long origin = clock.GetTimestamp();
    private double? lastBeat;

    private double Now => clock.GetElapsedTime(origin).TotalSeconds;

    /// <summary>Waits for the next frame and returns its seconds. A rate of 0 or less does not wait.</summary>
    public float Wait(int framesPerSecond)
    {
        double period = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0.0;
        double previous = lastBeat ?? Now - period;
        double beat = previous + period;
        if ((int)Math.Round((beat - Now) * 1000.0) is > 0 and var milliseconds)
        {
            sleepMilliseconds(milliseconds);
        }

        // Sleep is inexact. Keeping to the beat hides that from the game; after a slow frame the beat starts afresh.
        double now = Now;
        lastBeat = now - beat > period * Slack ? now : beat;
        return (float)(lastBeat.Value - previous);
    }

    /// <summary>Forgets the time that has passed, as after a stay in the background.</summary>
    public void Reset() => lastBeat = null;
}
