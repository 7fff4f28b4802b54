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
    public static void Info(string line) => App.Current.Platform.Log(LogLevel.Info, line);

    public static void Warning(string line) => App.Current.Platform.Log(LogLevel.Warning, line);

    public static void Error(string line) => App.Current.Platform.Log(LogLevel.Error, line);
}
