using System.Globalization;

namespace Corvane.Engine;

/// <summary>The text, caret, selection and undo history of a text input. It never splits a character.</summary>
internal sealed class TextEditor
{
    const int MaxUndoSteps = 100;

    readonly List<(string Text, int Caret)> history = [];

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; the caret itself when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int CharacterLimit { get; set; }
    public bool DigitsOnly { get; set; }
    public bool Multiline { get; set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>Takes the text as it is: the limit and the filter apply only to what is inserted.</summary>
    public void Reset(string text)
    {
        Text = text;
        history.Clear();
        MoveTo(text.Length);
    }

    public void MoveTo(int index, bool extend = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!extend)
            Anchor = Caret;
    }

    public void Select(int anchor, int caret)
    {
        MoveTo(anchor);
        MoveTo(caret, extend: true);
    }

    public void SelectWordAt(int index)
    {
        var start = SkipBack(index, whiteSpace: false);
        Select(start, SkipForward(start, whiteSpace: false));
    }

    /// <summary>Replaces the selection with as much of the text as is allowed; with none allowed, nothing changes.</summary>
    public void Insert(string text)
    {
        var accepted = Filter(text);
        if (CharacterLimit > 0)
            accepted = Truncate(accepted, CharacterLimit - (Text.Length - (SelectionEnd - SelectionStart)));
        if (accepted.Length > 0)
            Replace(SelectionStart, SelectionEnd, accepted);
    }

    /// <summary>Deletes the selection, or without one everything between the caret and an index.</summary>
    public void DeleteTo(int index)
    {
        if (HasSelection)
            Replace(SelectionStart, SelectionEnd, "");
        else if (index != Caret)
            Replace(Math.Min(index, Caret), Math.Max(index, Caret), "");
    }

    public void Undo()
    {
        if (history.Count == 0)
            return;
        (Text, var caret) = history[^1];
        history.RemoveAt(history.Count - 1);
        MoveTo(caret);
    }

    /// <summary>Where the character or word before the caret starts.</summary>
    public int Previous(bool word) => word
        ? SkipBack(SkipBack(Caret, whiteSpace: true), whiteSpace: false)
        : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    /// <summary>Where the character or word after the caret ends.</summary>
    public int Next(bool word) => word
        ? SkipForward(SkipForward(Caret, whiteSpace: true), whiteSpace: false)
        : Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    int SkipBack(int index, bool whiteSpace)
    {
        while (index > 0 && char.IsWhiteSpace(Text[index - 1]) == whiteSpace)
            index--;
        return index;
    }

    int SkipForward(int index, bool whiteSpace)
    {
        while (index < Text.Length && char.IsWhiteSpace(Text[index]) == whiteSpace)
            index++;
        return index;
    }

    void Replace(int start, int end, string text)
    {
        if (history.Count == MaxUndoSteps)
            history.RemoveAt(0);
        history.Add((Text, Caret));
        Text = Text[..start] + text + Text[end..];
        MoveTo(start + text.Length);
    }

    string Filter(string text) => string.Concat(text
        .ReplaceLineEndings(Multiline ? "\n" : " ")
        .Replace('\t', ' ')
        .Where(character => DigitsOnly ? char.IsAsciiDigit(character) : character == '\n' || !char.IsControl(character)));

    static string Truncate(string text, int room) =>
        text.Length <= room ? text : text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start <= room)];
}
