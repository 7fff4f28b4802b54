using System.Globalization;

namespace Corvane.Client.DevTools;

/// <summary>A command cannot do what it was asked; the message says why.</summary>
sealed class CommandException(string message) : Exception(message);

/// <summary>The words after a command's name, read by position.</summary>
public readonly struct CommandArguments(string[] words)
{
    public int Count => words.Length;

    public T Required<T>(int index, string meaning) where T : IParsable<T>
    {
        if (index >= words.Length)
            throw new CommandException($"the {meaning} is missing");
        return T.TryParse(words[index], CultureInfo.InvariantCulture, out var value) && value is not float.NaN
            ? value
            : throw new CommandException($"\"{words[index]}\" is no valid {meaning}");
    }

    public T Optional<T>(int index, string meaning, T fallback) where T : IParsable<T> =>
        index < words.Length ? Required<T>(index, meaning) : fallback;
}
