namespace Marvek.Kelvane.Engine.Platform;

/// <summary>Keeps errors that the game survived, with the breadcrumbs that led to them.</summary>
public interface ICrashReporter
{
    void Log(string breadcrumb);

    void Report(Exception exception);
}
