namespace Corvane.Engine;

/// <summary>One choice among texts. It has no list of its own: a subclass or a listener shows one when it opens.</summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    readonly List<string> options = [];
    int index;
    bool wasTyping;

    /// <summary>Raised when the index changes, by the player or by code.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>The player asked to see the options.</summary>
    public event Action? Opened;

    public IReadOnlyList<string> Options => options;

    /// <summary>Shows the chosen option.</summary>
    public Label? Caption
    {
        get;
        set
        {
            field = value;
            ShowCaption();
        }
    }

    /// <summary>The index of the chosen option, clamped to the options there are; 0 when there are none.</summary>
    public int Value
    {
        get => index;
        set
        {
            var before = index;
            SetValueWithoutNotify(value);
            if (index != before)
                ValueChanged?.Invoke(index);
        }
    }

    /// <summary>The text of the chosen option; empty when there are no options.</summary>
    public string SelectedText => options.Count > 0 ? options[index] : "";

    public void SetValueWithoutNotify(int value)
    {
        index = Math.Clamp(value, 0, Math.Max(0, options.Count - 1));
        ShowCaption();
    }

    public void AddOptions(params IEnumerable<string> texts)
    {
        options.AddRange(texts);
        ShowCaption();
    }

    /// <summary>Replaces the options and silently chooses the first.</summary>
    public void SetOptions(params IEnumerable<string> texts)
    {
        string[] replacements = [.. texts];
        options.Clear();
        index = 0;
        AddOptions(replacements);
    }

    public virtual void OnPointerClick(PointerEvent pointer) => RaiseOpened();

    /// <summary>Return was pressed while the pointer was over the dropdown.</summary>
    public virtual void OnSubmit() => RaiseOpened();

    protected override void OnFrame()
    {
        if (State == SelectionState.Highlighted && !wasTyping && Input.KeyDown(Key.Return))
            OnSubmit();
        wasTyping = Input.Focus is not null;
    }

    void RaiseOpened()
    {
        if (IsUsable)
            Opened?.Invoke();
    }

    void ShowCaption() => Caption?.Text = SelectedText;
}
