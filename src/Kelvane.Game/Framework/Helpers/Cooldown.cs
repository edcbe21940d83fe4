namespace Marvek.Kelvane.Game.Framework.Helpers;

/// <summary>Paces something that happens every so often.</summary>
public static class Cooldown
{
    /// <summary>Adds this frame to a timer; true, with the timer back at 0, when it has reached the period.</summary>
    public static bool Tick(ref float timer, float period)
    {
        timer += Time.Delta;
        if (timer < period)
        {
            return false;
        }

        timer = 0f;
        return true;
    }
}
