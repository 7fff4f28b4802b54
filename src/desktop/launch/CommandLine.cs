/*
 * Turns the arguments into LaunchOptions with System.CommandLine. Parse declares the options,
 * reports a bad command line as a LaunchException, which the program prints before it exits with
 * 1, and otherwise invokes the command, whose action fills in the result. ParseSize and Side check
 * the window's size during parsing, so a bad size is refused in the same way as an unknown option.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Drawing;
using System.Globalization;

namespace Corvane.Desktop;

/// <summary>The program's options.</summary>
static class CommandLine
{
    const int LargestSide = 16384;

    /// <summary>Null when the arguments only asked for the help or the version, which has then been written.</summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where preferences, the log and the local server's world are kept",
            DefaultValueFactory = _ => LaunchOptions.DefaultDataDir,
        };
        var config = new Option<string>("--config")
        {
            HelpName = "FILE",
            Description = "Play on the server that this configuration names instead of the local one",
        };
        var size = new Option<Size?>("--size") { HelpName = "WxH", Description = "The window's size", CustomParser = ParseSize };
        var software = new Option<bool>("--software") { Description = "Draw without OpenGL" };
        var dev = new Option<bool>("--dev") { Description = "Turn on the developer tools and print the whole log" };

        // Set by the action below. Help and version run their own actions instead, which leaves it
        // null.
        LaunchOptions? options = null;
        var command = new RootCommand("Corvane, a trading-card collecting game.") { dataDir, config, size, software, dev };
        command.SetAction(given => options = new(
            given.GetRequiredValue(dataDir), given.GetValue(config), given.GetValue(size), given.GetValue(software),
            given.GetValue(dev)));

        var parsed = command.Parse(args);
        // Checked before Invoke, which would otherwise print the errors itself and leave the
        // caller a null, as if help had been asked for. The first error is enough for the message.
        if (parsed.Errors is [var error, ..])
            throw new LaunchException($"{error.Message} See --help.");
        parsed.Invoke(new() { Output = output });
        return options;
    }

    static Size? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        var least = GameWindow.MinimumSize;
        // Both sides must be present and in range: 1280 alone, 1280x and 1280x720x2 all fall
        // through to the error.
        if (text.Split('x', 'X') is [var w, var h] && Side(w, least.Width) is { } width && Side(h, least.Height) is { } height)
            return new(width, height);
        argument.AddError($"--size takes WxH from {least.Width}x{least.Height} to {LargestSide}x{LargestSide}, not '{text}'.");
        return null;
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so signs, spaces and separators are refused, and a
    /// number too large for an int fails to parse rather than wrapping round. Both limits are
    /// themselves allowed.
    /// </summary>
    static int? Side(string text, int least) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side >= least && side <= LargestSide
            ? side
            : null;
}
