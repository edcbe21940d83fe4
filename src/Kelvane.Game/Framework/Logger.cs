using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Game.Framework;

/// <summary>Writes to the crash log, which stays on when the developer's log is off.</summary>
public static class Logger
{
    public static void Log(string message) => App.Find<ICrashReporter>()?.Log(message);

    public static void LogError(Exception exception) => App.Find<ICrashReporter>()?.Report(exception);
}
