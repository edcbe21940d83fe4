using Marvek.Kelvane.Engine.Scenes;

namespace Marvek.Kelvane.Engine.Timing;

/// <summary>A call made after some game time, once or at an interval. It outlives deactivation, not destruction.</summary>
public sealed class DelayedCall : Scheduled
{
    private readonly Action action;
    private readonly float? interval;
    private double due;

    internal DelayedCall(Behaviour caller, float delay, float? interval, Action action)
    {
        Caller = caller;
        this.interval = interval;
        this.action = action;
        due = Time.Now + delay;
    }

    internal Behaviour Caller { get; }

    private protected override bool IsOwnerPresent => !Caller.IsDestroyed;

    internal override void Advance(FrameClock clock)
    {
        if (clock.Now + FrameClock.Tolerance < due)
        {
            return;
        }

        IsFinished = interval is null;
        due += interval ?? 0f;
        action();
    }
}
