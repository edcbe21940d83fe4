namespace Marvek.Kelvane.Game.Services.Adverts;

/// <summary>Repeats a failed load after a delay that doubles with each failure in a row.</summary>
internal sealed class LoadRetry(Behaviour timer, Action load)
{
    private const float FirstDelay = 2f;
    private const float LongestDelay = 64f;

    private float delay = FirstDelay;
    private DelayedCall? pending;

    public void OnFailed()
    {
        // Loads that the game asks for in between fail too, and must not start a second chain of retries.
        if (pending is not null)
        {
            return;
        }

        pending = timer.Delay(delay, () =>
        {
            pending = null;
            load();
        });
        delay = Math.Min(delay * 2, LongestDelay);
    }

    public void OnLoaded()
    {
        pending?.Stop();
        pending = null;
        delay = FirstDelay;
    }
}
