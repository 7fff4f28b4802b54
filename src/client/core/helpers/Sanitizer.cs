using System.Text.RegularExpressions;

namespace Corvane.Client.Core;

/// <summary>Strips a typed player name or address down to what the server searches for.</summary>
public static partial class Sanitizer
{
    public static string Sanitize(string text) => Unwanted().Replace(text, "");

    // "@-_" is a range: brackets, backslash and caret stay and the hyphen goes, so the result still needs URL escaping.
    [GeneratedRegex(@"[^\w\.@-_]")]
    private static partial Regex Unwanted();
}
