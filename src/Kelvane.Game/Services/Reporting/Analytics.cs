/*
 * Forwards usage events and user properties to the analytics service through one nullable lookup
 * made on every call, so whatever is logged too early is not kept for later.
 */
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Game.Services.Reporting;

/// <summary>Sends usage events. Until the services are initialised they are dropped.</summary>
public static class Analytics
{
    private static IAnalyticsService? Service => GameService.Instance.ServicesInitialized ? App.Get<IAnalyticsService>() : null;

    public static void LogEventByName(string name) => Service?.LogEvent(name);

    public static void LogEventWatchVideo(string placement) =>
        Service?.LogEvent("event_watch_video", new EventParameter("watch_video", placement));

    /// <summary>
    /// Pads the level to three digits: 7 gives level_win_007, while 1234 keeps all four.
    /// </summary>
    public static void LogEndGameWin(int level) => LogEventByName($"level_win_{level:000}");

    public static void LogEndGameLose(int level) => LogEventByName($"level_lose_{level:000}");

    public static void LogTapToPlay() => LogEventByName("tap_to_play");

    public static void SetUserProperty(string key, string value) => Service?.SetUserProperty(key, value);
}
