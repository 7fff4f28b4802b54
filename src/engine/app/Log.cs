/*
 * Passes each line to the current app's platform, then synchronously to the handlers held for that
 * app.
 */
namespace Corvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The running app's log output.</summary>
public static class Log
{
    static readonly AppLocal<Action<LogLevel, string>?> written = new();

    /// <summary>Raised for every line, besides its going to the platform.</summary>
    public static event Action<LogLevel, string>? Written
    {
        // The list belongs to whichever app is current, so a handler must be removed under the app
        // that added it.
        add => written.Value += value;
        remove => written.Value -= value;
    }

    public static void Info(string line) => Write(LogLevel.Info, line);

    public static void Warning(string line) => Write(LogLevel.Warning, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    static void Write(LogLevel level, string line)
    {
        // Goes first, so a handler that throws cannot keep the line from the platform.
        App.Current.Platform.Log(level, line);
        written.Value?.Invoke(level, line);
    }
}
