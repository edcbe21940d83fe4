namespace Marvek.Kelvane.Engine.Timing;

/// <summary>Work that is spread over frames: a timed routine, a delayed call or a tween.</summary>
public abstract class Scheduled
{
    private protected Scheduled()
    {
    }

    public bool IsRunning => !IsStopped && !IsFinished && IsOwnerPresent;

    private protected bool IsStopped { get; private set; }
    private protected bool IsFinished { get; set; }
    private protected abstract bool IsOwnerPresent { get; }

    /// <summary>Ends the work where it stands; nothing more of it runs.</summary>
    public void Stop() => IsStopped = true;

    internal abstract void Advance(FrameClock clock);
}

/// <summary>Advances routines, then delayed calls, then tweens, each in the order they were started.</summary>
internal sealed class Scheduler(App app)
{
    public List<Routine> Routines { get; } = [];
    public List<DelayedCall> Calls { get; } = [];
    public List<Tween> Tweens { get; } = [];

    public void Run()
    {
        Advance(Routines);
        Advance(Calls);
        Advance(Tweens);
    }

    public void RunEndOfFrame()
    {
        for (int i = 0, count = Routines.Count; i < count; i++)
        {
            if (Routines[i] is { AwaitsEndOfFrame: true, IsRunning: true } routine)
            {
                Resume(routine);
            }
        }
    }

    public void Resume(Routine routine) => app.Guard(static (target, clock) => target.Resume(clock), routine, app.FrameClock);

    private void Advance<T>(List<T> items) where T : Scheduled
    {
        for (int i = 0, count = items.Count; i < count; i++)
        {
            if (items[i].IsRunning)
            {
                app.Guard(static (target, clock) => target.Advance(clock), items[i], app.FrameClock);
            }
        }

        items.RemoveAll(static item => !item.IsRunning);
    }
}
