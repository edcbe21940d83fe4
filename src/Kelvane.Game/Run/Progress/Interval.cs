namespace Marvek.Kelvane.Game.Run.Progress;

/// <summary>Counts frame time towards a period; what is left over when it strikes is dropped.</summary>
public sealed class Interval(float seconds)
{
    private float elapsed;

    /// <summary>Adds this frame's time; true when the period is up.</summary>
    public bool Tick()
    {
        elapsed += Time.Delta;
        if (elapsed < seconds)
        {
            return false;
        }

        elapsed = 0f;
        return true;
    }
}
