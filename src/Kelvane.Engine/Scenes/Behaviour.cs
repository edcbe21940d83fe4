using Marvek.Kelvane.Engine.Timing;

namespace Marvek.Kelvane.Engine.Scenes;

/// <summary>A piece of behaviour on a scene object. It pays only for the hooks that it overrides.</summary>
public abstract class Behaviour
{
    private bool enabled = true;
    private bool isCreated;

    public SceneObject Owner { get; internal set; } = null!;

    public bool IsDestroyed => Owner is { IsDestroyed: true };

    /// <summary>A behaviour that is switched off gets no hooks but those of creation and destruction.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Owner is not null)
            {
                Refresh();
            }
        }
    }

    /// <summary>True between the activation hook and the deactivation hook.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }
    internal HookSlots Slots;

    /// <summary>Runs a timed routine to its first wait. On an inactive object it does not start.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (!routine.IsRunning)
        {
            routine.Stop();
            return routine;
        }

        Scheduler scheduler = App.Current.Scheduler;
        scheduler.Routines.Add(routine);
        scheduler.Resume(routine);
        return routine;
    }

    public void StopRoutines() => App.Current.Scheduler.Routines.FindAll(routine => routine.Starter == this).ForEach(Stop);

    public DelayedCall Delay(float seconds, Action action) => Schedule(new DelayedCall(this, seconds, null, action));

    public DelayedCall Repeat(float firstDelay, float interval, Action action) =>
        Schedule(new DelayedCall(this, firstDelay, interval, action));

    public void CancelDelayedCalls() => App.Current.Scheduler.Calls.FindAll(call => call.Caller == this).ForEach(Stop);

    /// <summary>Brings the behaviour in line with its object. Hooks may change that object, so each step looks again.</summary>
    internal void Refresh()
    {
        App app = App.Current;
        if (Owner.IsActive && !isCreated)
        {
            isCreated = true;
            app.Guard(static (target, _) => target.OnCreated(), this, 0);
        }

        if (IsRunning == (Owner.IsActive && enabled))
        {
            return;
        }

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            app.Hooks.Add(this);
            app.Guard(static (target, _) => target.OnActivated(), this, 0);
        }
        else
        {
            app.Hooks.Remove(this);
            app.Guard(static (target, _) => target.OnDeactivated(), this, 0);
        }
    }

    internal void NotifyDestroyed()
    {
        if (isCreated)
        {
            App.Current.Guard(static (target, _) => target.OnDestroyed(), this, 0);
        }
    }

    internal void NotifyPaused(bool isPaused) => OnApplicationPaused(isPaused);

    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunPhysicsStep() => OnPhysicsStep();

    internal void RunFrame() => OnFrame();

    internal void RunLateFrame() => OnLateFrame();

    /// <summary>Runs once, when the object is first active.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnActivated() { }

    /// <summary>Runs once, before the first per-frame hook.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Runs 50 times a second; each step covers <see cref="Time.PhysicsDelta"/>.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDeactivated() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnApplicationPaused(bool isPaused) { }

    private static void Stop(Scheduled work) => work.Stop();

    private static DelayedCall Schedule(DelayedCall call)
    {
        App.Current.Scheduler.Calls.Add(call);
        return call;
    }
}
