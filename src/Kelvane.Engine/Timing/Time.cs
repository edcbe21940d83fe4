namespace Marvek.Kelvane.Engine.Timing;

/// <summary>The running application's time.</summary>
public static class Time
{
    public const float MaxDelta = 0.1f;
    public const float PhysicsDelta = 0.02f;

    /// <summary>Game seconds that this frame covers.</summary>
    public static float Delta => App.Current.FrameClock.Delta;

    public static float UnscaledDelta => App.Current.FrameClock.UnscaledDelta;

    /// <summary>Game seconds since the application started.</summary>
    public static double Now => App.Current.FrameClock.Now;

    public static double UnscaledNow => App.Current.FrameClock.UnscaledNow;

    /// <summary>The speed of game time; 0 stops it.</summary>
    public static float Scale
    {
        get => App.Current.FrameClock.Scale;
        set => App.Current.FrameClock.Scale = value;
    }

    /// <summary>The player's date and time of day.</summary>
    public static DateTime LocalNow => App.Current.Clock.GetLocalNow().DateTime;
}

/// <summary>Turns the host's elapsed time into game time and physics steps.</summary>
internal sealed class FrameClock
{
    /// <summary>Slack for sums of single-precision frame times, so that sixty sixtieths make a second.</summary>
    public const double Tolerance = 1e-6;

    private double physicsDebt;

    public float Scale { get; set; } = 1f;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public long Frame { get; private set; }

    public void Advance(float elapsed, bool isSuspended)
    {
        UnscaledDelta = Math.Clamp(elapsed, 0f, Time.MaxDelta);
        Delta = isSuspended ? 0f : UnscaledDelta * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
        physicsDebt += Delta;
        Frame++;
    }

    public bool TakePhysicsStep()
    {
        if (physicsDebt + Tolerance < Time.PhysicsDelta)
        {
            return false;
        }

        physicsDebt -= Time.PhysicsDelta;
        return true;
    }
}
