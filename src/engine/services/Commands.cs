using System.Text.RegularExpressions;

namespace Corvane.Engine;

public sealed record ConsoleCommand(string Name, string Description, string ArgumentHelp, Action<string[]> Handler);

/// <summary>The named commands that the developer console can call. Names are compared without regard to case.</summary>
public static partial class Commands
{
    static readonly AppLocal<SortedDictionary<string, ConsoleCommand>> commands =
        new(() => new(StringComparer.OrdinalIgnoreCase));

    /// <summary>Every command, in order of name.</summary>
    public static IReadOnlyList<ConsoleCommand> All => [.. commands.Value.Values];

    /// <summary>Adds a command, replacing any of that name. The handler gets the words after the name.</summary>
    public static void Register(string name, string description, string argumentHelp, Action<string[]> handler) =>
        commands.Value[name] = new(name, description, argumentHelp, handler);

    public static void Remove(string name) => commands.Value.Remove(name);

    /// <summary>
    /// Runs a line of blank-separated words, in which double quotes make one word of several. False when the first word names
    /// no command. An exception in the handler is reported like that of any other callback.
    /// </summary>
    public static bool Run(string line)
    {
        var words = Word().Matches(line).Select(match => match.Groups["word"].Value).ToArray();
        if (words.Length == 0 || !commands.Value.TryGetValue(words[0], out var command))
            return false;
        App.Guard(() => command.Handler(words[1..]));
        return true;
    }

    [GeneratedRegex("""
        "(?<word>[^"]*)"|(?<word>\S+)
        """)]
    private static partial Regex Word();
}
