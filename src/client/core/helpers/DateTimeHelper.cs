using System.Globalization;

namespace Corvane.Client.Core;

/// <summary>The server's time formats. "Unset" is <see cref="DateTime.MinValue"/>, which must never be zone-converted.</summary>
public static class DateTimeHelper
{
    const string ServerFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fff'Z'";

    /// <summary>The local time of a Unix time.</summary>
    public static DateTime CreateFromMiliseconds(double milliseconds) =>
        Time.ToLocal(DateTime.UnixEpoch.AddMilliseconds(milliseconds));

    /// <summary>Writes the time as it stands: pass a UTC time.</summary>
    public static string GetServerTimestamp(DateTime time) => time.ToString(ServerFormat, CultureInfo.InvariantCulture);

    /// <summary>The UTC time of a server timestamp; unset when it is absent or, with an error line, malformed.</summary>
    public static DateTime Parse(string? text)
    {
        if (text is null)
            return DateTime.MinValue;
        try
        {
            const DateTimeStyles asUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
            return DateTime.ParseExact(text, ServerFormat, CultureInfo.InvariantCulture, asUtc);
        }
        catch (FormatException failure)
        {
            LogManager.LogError(GameConstants.LogChannel.System, $"ERROR PARSING DATETIME {LogManager.Body(text)} :\n{LogManager.Body(failure.ToString())}");
            return DateTime.MinValue;
        }
    }

    /// <summary>The date as players see it, the same whatever <paramref name="expand"/> says.</summary>
    public static string ToString(DateTime time, bool expand = false) =>
        time.ToString("ddd MMM d yyyy", CultureInfo.CurrentCulture);

    /// <summary>The UTC time of an American-style date, which is local unless it names a zone.</summary>
    public static DateTime ParseReleaseNotes(string text)
    {
        var time = DateTime.Parse(text, CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.AdjustToUniversal);
        return time.Kind == DateTimeKind.Utc ? time : Time.ToUtc(time);
    }
}
