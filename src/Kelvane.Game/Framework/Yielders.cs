namespace Marvek.Kelvane.Game.Framework;

/// <summary>Shared waits for timed routines, one per hundredth of a second, so that waiting allocates nothing.</summary>
public static class Yielders
{
    public static Wait EndOfFrame => Wait.EndOfFrame;

    /// <summary>A wait of that many seconds of game time, rounded to two decimals.</summary>
    public static Wait Get(float seconds)
    {
        float key = (float)Math.Round((double)seconds, 2, MidpointRounding.ToEven);
        Dictionary<float, Wait> waits = App.Shared<Cache>().Waits;
        return waits.TryGetValue(key, out Wait? wait) ? wait : waits[key] = Wait.Seconds(key);
    }

    private sealed class Cache
    {
        public Dictionary<float, Wait> Waits { get; } = [];
    }
}
