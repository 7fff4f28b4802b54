using System.CommandLine.Parsing;
using System.Globalization;

namespace Corvane.Tools;

/// <summary>The size of the screen that the bench draws, and the ending of the names of figures taken at it.</summary>
sealed record BenchSize(int Width, int Height, string Suffix)
{
    const int Least = 400, Most = 7680;

    public static BenchSize? Parse(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (text.Split('x', 'X') is [var w, var h] && Side(w) is { } width && Side(h) is { } height)
            return new(width, height, "");
        argument.AddError($"--size takes WxH, each from {Least} to {Most}, not '{text}'.");
        return null;
    }

    public override string ToString() => FormattableString.Invariant($"{Width}x{Height}");

    static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= Least and <= Most ? side : null;
}
