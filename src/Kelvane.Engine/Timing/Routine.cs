/*
 * Steps through an enumerator of waits, one MoveNext per resumption. Advance resumes it once frame
 * and time allow; a wait for the end of the frame is left to the scheduler's RunEndOfFrame, which
 * calls Resume.
 */
using Marvek.Kelvane.Engine.Scenes;

namespace Marvek.Kelvane.Engine.Timing;

/// <summary>A timed routine. It ends when its object is deactivated or destroyed.</summary>
public sealed class Routine : Scheduled
{
    private readonly IEnumerator<Wait> steps;
    private readonly int activation;
    private Wait wait = Wait.NextFrame;
    private long waitFrame;
    private double due;

    internal Routine(Behaviour starter, IEnumerator<Wait> steps)
    {
        Starter = starter;
        this.steps = steps;
        // A changed number ends the routine, even if the object is active again by then.
        activation = starter.Owner.Activation;
    }

    internal Behaviour Starter { get; }
    internal bool AwaitsEndOfFrame => wait == Wait.EndOfFrame;

    private protected override bool IsOwnerPresent => Starter.Owner.IsActive && Starter.Owner.Activation == activation;

    internal override void Advance(FrameClock clock)
    {
        if (clock.Frame > waitFrame && !AwaitsEndOfFrame && clock.Now + FrameClock.Tolerance >= due)
        {
            Resume(clock);
        }
    }

    internal void Resume(FrameClock clock)
    {
        try
        {
            // A false condition leaves the wait as it is, so the next frame tests it again.
            if (wait.Condition?.Invoke() == false)
            {
                return;
            }

            if (!steps.MoveNext())
            {
                Stop();
                return;
            }
        }
        catch
        {
            Stop();
            throw;
        }

        wait = steps.Current;
        // Keeps Advance from resuming the routine again in this frame, even after a wait of zero
        // length.
        waitFrame = clock.Frame;
        due = clock.Now + wait.Duration;
    }
}
