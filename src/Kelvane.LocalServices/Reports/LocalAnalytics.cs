/*
 * Turns usage events and advert revenue into lines of two separate logs. An event must pass both
 * the collection switch and the player's consent, while revenue needs only the consent. A session
 * start and the waiting user properties are written just ahead of the event that lets them
 * through.
 */
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.LocalServices.Reports;

/// <summary>Writes usage events and advert revenue to two logs, provided that the player has allowed it.</summary>
internal sealed class LocalAnalytics(JsonLinesLog events, JsonLinesLog revenues, TimeProvider clock, Func<bool> isAllowed)
    : IAnalyticsService, IAttributionService
{
    private readonly Dictionary<string, string> unwrittenProperties = [];
    private bool collecting = true;
    private TimeSpan sessionTimeout = TimeSpan.MaxValue;
    private DateTimeOffset? lastEvent;

    public Task<bool> CheckDependencies() => Task.FromResult(true);

    public void SetCollectionEnabled(bool enabled) => collecting = enabled;

    public void SetSessionTimeout(TimeSpan inactivity) => sessionTimeout = inactivity;

    // Properties are set while the consent form may still be up, so they wait for the first event that is allowed.
    public void SetUserProperty(string key, string value) => unwrittenProperties[key] = value;

    public void LogEvent(string name, params EventParameter[] parameters)
    {
        if (!collecting || !isAllowed())
        {
            return;
        }

        var now = clock.GetUtcNow();
        // The first event let through opens a session, and so does one that comes more than the
        // timeout after the last; a gap of exactly the timeout does not. Under the initial
        // TimeSpan.MaxValue only the first can.
        if (lastEvent is not { } last || now - last > sessionTimeout)
        {
            events.Add(new EventParameter("event", "session_start"));
        }

        lastEvent = now;
        foreach (var (key, value) in unwrittenProperties)
        {
            events.Add(new("property", key), new("value", value));
        }

        // Cleared so that each value is written once; a key set twice before an event keeps only
        // its later value.
        unwrittenProperties.Clear();
        events.Add(new("event", name), new("parameters", parameters));
    }

    public void LogAdRevenue(
        string network, string mediation, double revenue, string currency, params EventParameter[] parameters)
    {
        if (isAllowed())
        {
            revenues.Add(
                new("network", network),
                new("mediation", mediation),
                new("revenue", revenue),
                new("currency", currency),
                new("parameters", parameters));
        }
    }
}
