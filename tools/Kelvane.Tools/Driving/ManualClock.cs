namespace Marvek.Kelvane.Tools.Driving;

/// <summary>A clock that moves only when told to. Its local time is UTC, so runs repeat on any machine.</summary>
public sealed class ManualClock : TimeProvider
{
    /// <summary>The date and time of day; it starts on a Wednesday morning, far from any rollover.</summary>
    public DateTime Now { get; set; } = new(2025, 3, 12, 10, 0, 0);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);

    public override long GetTimestamp() => Now.Ticks;
}
