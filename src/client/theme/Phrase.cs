using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Theme;

/// <summary>The words a template puts on a label. A plain string is a key of the UI bundle.</summary>
public readonly record struct Phrase(TextBundle? Bundle, string Key)
{
    /// <summary>No words yet: the view fills the label.</summary>
    public static Phrase None => Raw("");

    public static implicit operator Phrase(string key) => new(TextBundle.UI, key);

    /// <summary>A key of the bundle that ships with the game, the only one there is before signing in.</summary>
    public static Phrase Login(string key) => new(TextBundle.Login, key);

    public static Phrase Tooltip(string key) => new(TextBundle.Tooltips, key);

    /// <summary>Words that are the same in every language.</summary>
    public static Phrase Raw(string text) => new(null, text);

    public string Resolve() => Bundle is { } bundle ? StringManager.GetString(bundle, Key) : Key;
}
