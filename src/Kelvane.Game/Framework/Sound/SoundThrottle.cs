namespace Marvek.Kelvane.Game.Framework.Sound;

/// <summary>Lets a rapid sound through once per interval and drops the requests in between.</summary>
internal sealed class SoundThrottle(float interval)
{
    private float timer;

    public void Advance(float seconds) => timer += seconds;

    public bool TryPass()
    {
        if (timer < interval)
        {
            return false;
        }

        timer = 0f;
        return true;
    }
}
