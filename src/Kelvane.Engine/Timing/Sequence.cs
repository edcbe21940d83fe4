/*
 * Drives child tweens from one position: Join takes a step out of the scheduler's list and keeps
 * it with its start time, and Show seeks the steps to where the sequence stands.
 */
using Marvek.Kelvane.Engine.Scenes;

namespace Marvek.Kelvane.Engine.Timing;

/// <summary>Tweens, pauses and calls on one time line. It can loop, but only forwards.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Step)> steps = [];
    private float lastStart;
    private int shownPass;

    internal Sequence(SceneObject owner)
        : base(owner, 0f, Ease.Linear, null)
    {
    }

    /// <summary>Plays the tween after everything so far.</summary>
    public Sequence Append(Tween step)
    {
        lastStart = Duration;
        return Join(step);
    }

    /// <summary>Plays the tween together with the one appended last.</summary>
    public Sequence Join(Tween step)
    {
        // Left in this list, the step would also be advanced by the scheduler. Set its delay and
        // loop count before joining, because TotalDuration is read here.
        List<Tween> running = App.Current.Scheduler.Tweens;
        running.RemoveAt(running.LastIndexOf(step));
        steps.Add((lastStart, step));
        Duration = Math.Max(Duration, lastStart + step.TotalDuration);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        // lastStart stays: after a step of 1 s and a pause of 0.5 s, Append starts at 1.5 but Join
        // at 0.
        Duration += seconds;
        return this;
    }

    public Sequence Call(Action action) => Append(Owner.Tween(0f, static _ => { }).Then(action));

    internal override void Rewind()
    {
        base.Rewind();
        shownPass = 0;
        RewindSteps();
    }

    private protected override void Show(int pass, float progress)
    {
        if (pass != shownPass)
        {
            // Finishes what the last frame left of the old pass, so that its calls are still made
            // before the rewind.
            SeekSteps(Duration);
            RewindSteps();
            shownPass = pass;
        }

        SeekSteps(progress * Duration);
    }

    private void RewindSteps() => steps.ForEach(static entry => entry.Step.Rewind());

    private void SeekSteps(float time)
    {
        foreach ((float start, Tween step) in steps)
        {
            // Tested for each step, because a call made by one step can stop the sequence.
            if (step.IsRunning && !IsStopped)
            {
                // At the end a step gets its exact total, as rounding in the subtraction could
                // leave it unfinished.
                step.Seek(time >= Duration ? step.TotalDuration : time - start);
            }
        }
    }
}
