namespace Marvek.Kelvane.Engine.Platform;

/// <summary>How a fetch of remote values ended.</summary>
public enum FetchStatus
{
    Success,
    Failed,
    Throttled,
    Pending,
    Canceled,
}

/// <summary>The end of a fetch, with the time of the values or, when throttled, the end of the throttle.</summary>
public readonly record struct FetchResult(FetchStatus Status, DateTimeOffset Time);

/// <summary>Tuning values that are set outside the build; it answers later, on the main thread.</summary>
public interface IRemoteConfig
{
    void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done);

    /// <summary>Fetches the values, unless those at hand are younger than the cache window.</summary>
    void Fetch(TimeSpan cacheWindow, Action<FetchResult> done);

    /// <summary>Puts the fetched values in force.</summary>
    void Activate(Action done);

    /// <summary>The text of a value that is in force, or null.</summary>
    string? Find(string key);
}
