using System.Globalization;

namespace Corvane.Client.Core;

/// <summary>
/// A date whose day and month are both figures is read wrongly unless they come in the order that the language shown
/// writes them: 3.14 and 14.3 are the same day to no reader.
/// </summary>
public static class FigureDates
{
    /// <summary><paramref name="monthFirst"/>, or <paramref name="dayFirst"/> where the current culture writes the day before the month.</summary>
    public static string Format(string monthFirst, string dayFirst)
    {
        var pattern = CultureInfo.CurrentCulture.DateTimeFormat.ShortDatePattern;
        return pattern.IndexOf('d', StringComparison.Ordinal) < pattern.IndexOf('M', StringComparison.Ordinal) ? dayFirst : monthFirst;
    }
}
