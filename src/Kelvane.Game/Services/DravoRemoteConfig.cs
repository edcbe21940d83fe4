/*
 * Gives typed access to remote values, with a fallback supplied by each caller. RemoteConfigInit
 * must finish before any value is looked up: until its callback sets InitSuccess, Find answers
 * null and the getters return their defaults. FetchData then asks for newer values, and
 * FetchComplete activates them if the fetch succeeded. The progress flags live in one shared
 * Progress object, as this class is static.
 */
using System.Globalization;
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Game.Services;

/// <summary>Reads remote values; each getter answers the caller's default unless a readable value is in force.</summary>
public static class DravoRemoteConfig
{
    private static readonly TimeSpan CacheWindow = TimeSpan.FromHours(3);

    public static bool InitSuccess => State.InitSuccess;

    private static Progress State => App.Shared<Progress>();

    private static IRemoteConfig Service => App.Get<IRemoteConfig>();

    public static void RemoteConfigInit()
    {
        if (State.IsInit)
        {
            return;
        }

        // Set before the service answers, so that a second call made in the meantime does not
        // start the set-up again.
        State.IsInit = true;
        // The service gets an empty set of defaults, so every fallback comes from the getter's
        // caller.
        Service.SetDefaults(new Dictionary<string, string>(), () =>
        {
            Log.Info("RemoteConfig configured and ready!");
            State.InitSuccess = true;
        });
    }

    public static void FetchData()
    {
        Log.Info("Fetching data...");
        Service.Fetch(CacheWindow, FetchComplete);
    }

    public static string GetStringConfig(string key, string defaultValue) => Find(key) ?? defaultValue;

    /// <summary>
    /// A missing key gives null, which fails to parse and so yields the default. "12" gives 12,
    /// while "1.5" is no integer and gives the default.
    /// </summary>
    public static int GetIntConfig(string key, int defaultValue) =>
        int.TryParse(Find(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every device. "NaN" parses as a float, so
    /// the IsFinite check is what keeps it and the infinities from callers.
    /// </summary>
    public static float GetFloatConfig(string key, float defaultValue) =>
        float.TryParse(Find(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : defaultValue;

    /// <summary>
    /// Case and surrounding spaces are ignored, so " Yes " is true. Any other text, such as "2",
    /// gives the default.
    /// </summary>
    public static bool GetBoolConfig(string key, bool defaultValue) => Find(key)?.Trim().ToLowerInvariant() switch
    {
        "true" or "1" or "yes" or "on" => true,
        "false" or "0" or "no" or "off" => false,
        _ => defaultValue,
    };

    private static string? Find(string key) => InitSuccess ? Service.Find(key) : null;

    private static void FetchComplete(FetchResult result)
    {
        Log.Info(result.Status switch
        {
            FetchStatus.Canceled => "Fetch canceled.",
            FetchStatus.Failed or FetchStatus.Throttled => "Fetch encountered an error.",
            _ => "Fetch completed successfully!",
        });
        switch (result.Status)
        {
            case FetchStatus.Success:
                // Only a successful fetch reaches Activate; the other outcomes are just logged.
                Service.Activate(() => Log.Info($"Remote data loaded and ready (last fetch time {result.Time})."));
                break;
            case FetchStatus.Throttled:
                Log.Info($"Fetch throttled until {result.Time}");
                break;
            case FetchStatus.Failed:
                Log.Info("Fetch failed for unknown reason");
                break;
            case FetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
    }

    /// <summary>How far the application has come in setting up the service.</summary>
    private sealed class Progress
    {
        public bool IsInit { get; set; }

        public bool InitSuccess { get; set; }
    }
}
