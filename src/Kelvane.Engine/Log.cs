namespace Marvek.Kelvane.Engine;

/// <summary>The developer's log. The game switches it off once it has started.</summary>
public sealed class Log
{
    /// <summary>Raised with each line while the log is on.</summary>
    public event Action<string>? Written;

    public static Log Current => App.Shared<Log>();

    public bool IsEnabled { get; set; } = true;

    public static void Info(string message) => Current.Write("info", message);

    public static void Warning(string message) => Current.Write("warning", message);

    public static void Error(string message) => Current.Write("error", message);

    private void Write(string level, string message)
    {
        if (IsEnabled)
        {
            Written?.Invoke($"{level}: {message}");
        }
    }
}
