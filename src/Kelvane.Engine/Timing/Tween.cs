using Marvek.Kelvane.Engine.Scenes;

namespace Marvek.Kelvane.Engine.Timing;

/// <summary>A value that changes over time. It starts by itself, outlives deactivation and ends with its object.</summary>
public class Tween : Scheduled
{
    public const int Forever = -1;

    private readonly Func<Action<float>>? begin;
    private Action<float>? apply;
    private Action? completed;
    private Ease ease;
    private float delay;
    private int passes = 1;
    private bool isYoyo;
    private bool isUnscaled;
    private double elapsed;

    /// <param name="begin">Runs when the delay is over, so that it reads the start value then, and returns the setter.</param>
    internal Tween(SceneObject owner, float duration, Ease ease, Func<Action<float>>? begin)
    {
        Owner = owner;
        Duration = duration;
        this.ease = ease;
        this.begin = begin;
        App.Current.Scheduler.Tweens.Add(this);
    }

    internal SceneObject Owner { get; }
    internal float TotalDuration => delay + Duration * passes;

    private protected float Duration { get; set; }
    private protected override bool IsOwnerPresent => !Owner.IsDestroyed;

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween After(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays a number of passes; a yoyo plays every second one backwards.</summary>
    public Tween Loop(int count = Forever, bool yoyo = false)
    {
        passes = count;
        isYoyo = yoyo;
        return this;
    }

    /// <summary>Keeps running while the time scale is 0.</summary>
    public Tween Unscaled()
    {
        isUnscaled = true;
        return this;
    }

    /// <summary>Adds a call for when the tween reaches its end; a stopped tween never makes it.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Jumps to the end.</summary>
    public void Complete()
    {
        if (IsRunning && passes != Forever)
        {
            Seek(TotalDuration);
        }
    }

    internal override void Advance(FrameClock clock)
    {
        elapsed += isUnscaled ? clock.UnscaledDelta : clock.Delta;
        Seek(elapsed);
    }

    internal void Seek(double time)
    {
        if (time < delay)
        {
            return;
        }

        bool isOver = passes != Forever && time + FrameClock.Tolerance >= TotalDuration;
        double position = isOver ? passes : (time - delay) / Math.Max(Duration, FrameClock.Tolerance);
        int pass = isOver ? passes - 1 : (int)position;
        float progress = (float)(position - pass);
        IsFinished = isOver;
        Show(pass, ease.At(isYoyo && pass % 2 == 1 ? 1f - progress : progress));
        if (isOver && !IsStopped)
        {
            completed?.Invoke();
        }
    }

    internal virtual void Rewind() => IsFinished = false;

    private protected virtual void Show(int pass, float progress) => (apply ??= begin!())(progress);
}
