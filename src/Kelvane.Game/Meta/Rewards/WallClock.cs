namespace Marvek.Kelvane.Game.Meta.Rewards;

/// <summary>Calls back whenever the computer's clock shows a new second, for as long as its object is active.</summary>
public sealed class WallClock(Action onSecond) : Behaviour
{
    private long shownSecond;

    /// <summary>A span as the lobby's timers show it, with days counted as hours.</summary>
    public static string Format(TimeSpan span) => $"{(int)span.TotalHours}h {span.Minutes}m {span.Seconds}s";

    public static string CountdownTo(DateTime moment) => Format(moment - Time.LocalNow);

    protected override void OnFrame()
    {
        long second = Time.LocalNow.Ticks / TimeSpan.TicksPerSecond;
        if (second != shownSecond)
        {
            shownSecond = second;
            onSecond();
        }
    }
}
