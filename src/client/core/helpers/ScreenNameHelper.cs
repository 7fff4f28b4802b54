namespace Corvane.Client.Core;

/// <summary>The rules for the name a player chooses.</summary>
public static class ScreenNameHelper
{
    public static bool IsValidScreenName(string? name) =>
        name is { Length: >= 3 and <= 30 } && (char.IsLetter(name[0]) || name[0] == '_');

    public static bool IsDigitsOnly(string text) => text.All(char.IsAsciiDigit);
}
