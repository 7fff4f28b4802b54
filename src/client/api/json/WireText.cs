using System.Globalization;

namespace Corvane.Client.Api;

/// <summary>Reads the identifiers and dates that the server sends as texts. A malformed text throws.</summary>
public static class WireText
{
    public static uint ToID(string text) => uint.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Identifiers separated by commas. An empty piece is malformed.</summary>
    public static uint[] ToIDs(string text) => Array.ConvertAll(text.Split(','), ToID);

    /// <summary>Decimal Unix milliseconds as local time; the earliest date for an empty or absent text.</summary>
    public static DateTime MillisecondsToLocal(string? text) => string.IsNullOrEmpty(text)
        ? DateTime.MinValue
        : DateTimeHelper.CreateFromMiliseconds(long.Parse(text, CultureInfo.InvariantCulture));

    /// <summary>A date in any usual form, converted to local time when it names a zone; the earliest date for null.</summary>
    public static DateTime ToLocalDate(string? text)
    {
        if (text is null)
            return DateTime.MinValue;

        var date = DateTime.Parse(text, Device.Culture, DateTimeStyles.AdjustToUniversal);
        return date.Kind == DateTimeKind.Utc ? Time.ToLocal(date) : date;
    }
}
