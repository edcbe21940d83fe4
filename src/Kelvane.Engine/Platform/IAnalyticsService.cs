namespace Marvek.Kelvane.Engine.Platform;

/// <summary>A named text or number that goes with an event.</summary>
public readonly record struct EventParameter(string Name, object Value);

/// <summary>Receives usage events and facts about the player's copy of the game.</summary>
public interface IAnalyticsService
{
    /// <summary>Finds out whether analytics and remote values can be used. The task may end on any thread.</summary>
    Task<bool> CheckDependencies();

    void SetCollectionEnabled(bool enabled);

    void SetSessionTimeout(TimeSpan inactivity);

    void SetUserProperty(string key, string value);

    void LogEvent(string name, params EventParameter[] parameters);
}

/// <summary>Receives what adverts earned.</summary>
public interface IAttributionService
{
    void LogAdRevenue(string network, string mediation, double revenue, string currency, params EventParameter[] parameters);
}
