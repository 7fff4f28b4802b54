using System.Text;
using System.Text.RegularExpressions;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Core;

/// <summary>The client's logger. It writes errors only, except in developer mode. Logging needs no instance.</summary>
public sealed partial class LogManager : SingleComponent<LogManager>
{
    public const int MAX_STRING_LENGTH = 5000;

    /// <summary>The most of a request's or reply's body that a line holds.</summary>
    public const int MAX_BODY_LENGTH = 2000;

    public static LogManager? Instance => Current;

    static bool inProduction => Config.IsProductionEnviornment && !App.Current.Platform.DevMode;

    public static void Log(LogChannel channel, string? message, object? context = null)
    {
        if (!inProduction)
            Write(Engine.Log.Info, channel, message, context);
    }

    public static void LogWarning(LogChannel channel, string? message, object? context = null)
    {
        if (!inProduction)
            Write(Engine.Log.Warning, channel, message, context);
    }

    public static void LogError(LogChannel channel, string? message, object? context = null) =>
        Write(Engine.Log.Error, channel, message, context);

    /// <summary>The formatted line, cut into numbered parts when it is long.</summary>
    public static string[] GetLogStrings(LogChannel channel, string? message, object? context = null)
    {
        var line = MaskSecrets($"(AppVersion: {Device.AppVersion}) {channel}: {context}: {message}");
        if (line.Length < MAX_STRING_LENGTH)
            return [line];
        var parts = line.Chunk(MAX_STRING_LENGTH).ToArray();
        return [.. parts.Select((part, index) => $"[{index + 1} / {parts.Length}]{new string(part)}")];
    }

    /// <summary>A request's or reply's body as a line may hold it: cut after 2,000 characters, saying its full length.</summary>
    public static string? Body(string? body)
    {
        if (body is not { Length: > MAX_BODY_LENGTH })
            return body;
        var kept = char.IsHighSurrogate(body[MAX_BODY_LENGTH - 1]) ? MAX_BODY_LENGTH - 1 : MAX_BODY_LENGTH;
        return $"{body[..kept]}... ({body.Length} characters in all)";
    }

    /// <summary>Hides the session key of any URL in the text.</summary>
    public static string MaskSecrets(string text) => SessionKey().Replace(text, "***");

    /// <summary>Sends one syslog line to the deployment's log collector, if it has one, and ignores the outcome.</summary>
    public static void PostToRemoteLog(string text)
    {
        var settings = Config.Settings;
        if (settings.log_collector_url == "" || settings.log_collector_token == "")
            return;

        var now = TimeZoneInfo.ConvertTime(new DateTimeOffset(Time.UtcNow), Time.Zone);
        var line = $"<191>1 {now:o} corvane-client com.larkspur.corvane windowseditor message=[{MaskSecrets(text)}]";
        var credentials = Convert.ToBase64String(Encoding.UTF8.GetBytes(":" + settings.log_collector_token));
        var request = HttpRequest.Post(settings.log_collector_url, Encoding.UTF8.GetBytes(line), "text/plain");
        request.SetHeader("Authorization", "Basic " + credentials);
        request.Send();
    }

    static void Write(Action<string> output, LogChannel channel, string? message, object? context)
    {
        foreach (var part in GetLogStrings(channel, message, context))
            output(part);
    }

    [GeneratedRegex(@"(?<=session-key=)\w+")]
    private static partial Regex SessionKey();
}
