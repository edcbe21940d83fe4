namespace Marvek.Kelvane.Engine.Timing;

/// <summary>What a timed routine waits for. Instances hold no state, so one can serve any number of routines.</summary>
public sealed class Wait
{
    private Wait()
    {
    }

    public static Wait NextFrame { get; } = new();

    /// <summary>Resumes after this frame's late hooks.</summary>
    public static Wait EndOfFrame { get; } = new();

    public float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Tests the condition once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
