using System.Diagnostics.CodeAnalysis;

namespace Corvane.Engine;

/// <summary>A field that the player types in. Its state is <see cref="SelectionState.Selected"/> while it is edited.</summary>
public sealed class TextInput : Selectable, IKeyboardTarget, IPointerClickHandler, IDragHandler, IWheelHandler
{
    /// <summary>
    /// How long the caret blinks after the last edit or move; then it stays lit, so that a field left alone draws nothing.
    /// </summary>
    public const float CaretBlinkingSeconds = 10;

    const float LinesPerNotch = 2;

    readonly TextEditor editor = new();
    readonly TextInputView view;
    string composition = "";
    bool isNotifying;

    /// <param name="label">Lies below the input's node. The text scrolls inside its rectangle, and is always literal.</param>
    public TextInput(Label label)
    {
        Label = label;
        label.InputView = view = new(label, editor);
        label.Literal = true;
        label.Wrap = false;
        Refresh();
    }

    /// <summary>Raised when the text changes, by the player or by code, but not for a change that a listener makes.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Editing began.</summary>
    public event Action<string>? Selected;

    /// <summary>Editing ended, by Return, Escape, Tab or a press elsewhere; not by the input's being deactivated.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Return ended the editing; raised after <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    public Label Label { get; }

    /// <summary>Enabled only while there is no text.</summary>
    public Label? Placeholder
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>
    /// Text set by code is taken whole, unless the input is <see cref="ReadOnly"/>: the limit and the filter apply to what
    /// the player enters.
    /// </summary>
    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            var before = Text;
            SetTextWithoutNotify(value);
            NotifyIfChanged(before);
        }
    }

    /// <summary>0 means no limit.</summary>
    public int CharacterLimit { get => editor.CharacterLimit; set => editor.CharacterLimit = value; }

    public bool DigitsOnly { get => editor.DigitsOnly; set => editor.DigitsOnly = value; }

    /// <summary>Wraps the text, and makes Return start a new line; Control and Return then submits.</summary>
    public bool Multiline
    {
        get => editor.Multiline;
        set
        {
            Label.Wrap = editor.Multiline = value;
            Label.Alignment = value ? Alignment.UpperLeft : Alignment.MiddleLeft;
        }
    }

    /// <summary>
    /// The text can still be selected and copied. What a read-only input shows comes from elsewhere, so like a literal
    /// label it shows no more than <see cref="Markup.LongestShown"/> characters of it.
    /// </summary>
    public bool ReadOnly { get; set; }

    public Color SelectionColor { get => view.SelectionColor; set => view.SelectionColor = value; }

    public bool IsEditing { get; private set; }

    public string SelectedText => editor.Selection;

    public Rect CaretArea => view.CaretArea;

    public override Cursor Cursor => Interactable ? Cursor.Text : Cursor.Arrow;

    protected override bool HasKeyboard => IsEditing;

    bool CanChange => IsUsable && !ReadOnly;

    public void SetTextWithoutNotify(string? text)
    {
        text = ReadOnly ? Markup.Shorten(text ?? "") : text ?? "";
        if (text == Text)
            return;
        editor.Reset(text);
        composition = "";
        Refresh();
    }

    /// <summary>Starts editing, with the whole text selected. It does nothing while the input cannot be used.</summary>
    public void Focus()
    {
        if (IsEditing || !IsUsable)
            return;
        Input.Focus = this;
        IsEditing = true;
        editor.Select(0, Text.Length);
        Refresh();
        RefreshState();
        Selected?.Invoke(Text);
    }

    public void EndEditing()
    {
        if (IsEditing)
            Input.Focus = null;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsUsable)
            return;
        var index = Math.Min(view.IndexAt(pointer.Position), Text.Length);
        var extend = IsEditing && pointer.Modifiers.HasFlag(KeyModifiers.Shift);
        Focus();
        editor.MoveTo(index, extend);
        if (pointer.ClickCount == 2)
            editor.SelectWordAt(editor.Caret);
        else if (pointer.ClickCount > 2)
            editor.Select(0, Text.Length);
        Refresh();
    }

    // Keeps the click from a button that the input lies in.
    void IPointerClickHandler.OnPointerClick(PointerEvent pointer) { }

    void IDragHandler.OnBeginDrag(PointerEvent pointer) { }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsEditing)
            Move(view.IndexAt(pointer.Position), extend: true);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    bool IWheelHandler.OnWheel(Vector2 notches) => Multiline && view.ScrollLines(-notches.Y * LinesPerNotch);

    void IKeyboardTarget.OnText(string text)
    {
        composition = "";
        Edit(() => editor.Insert(text));
    }

    void IKeyboardTarget.OnCompose(string text)
    {
        if (text.Length > 0 && editor.HasSelection)
            Edit(() => editor.DeleteTo(editor.Caret));
        composition = CanChange ? text : "";
        Refresh();
    }

    // While an input method composes, the keys are its own.
    bool IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers) =>
        composition.Length > 0
        || MoveByKey(key, modifiers.HasFlag(KeyModifiers.Control), modifiers.HasFlag(KeyModifiers.Shift))
        || ActOnKey(key, modifiers.HasFlag(KeyModifiers.Control), modifiers.HasFlag(KeyModifiers.Shift));

    void IKeyboardTarget.OnFocusLost()
    {
        (IsEditing, composition) = (false, "");
        Refresh();
        RefreshState();
        if (IsActiveAndEnabled)
            EditEnded?.Invoke(Text);
    }

    protected override void OnFrame()
    {
        if (!Interactable)
            EndEditing();
        if (IsEditing)
            view.Blink();
    }

    bool MoveByKey(Key key, bool control, bool shift)
    {
        var collapses = editor.HasSelection && !shift;
        int? target = key switch
        {
            Key.Left => collapses ? editor.SelectionStart : editor.Previous(word: control),
            Key.Right => collapses ? editor.SelectionEnd : editor.Next(word: control),
            Key.Up when Multiline => view.IndexLinesAway(-1),
            Key.Down when Multiline => view.IndexLinesAway(1),
            Key.Home => control ? 0 : view.LineEdge(end: false),
            Key.End => control ? Text.Length : view.LineEdge(end: true),
            _ => null,
        };
        if (target is { } index)
            Move(index, extend: shift);
        return target is not null;
    }

    bool ActOnKey(Key key, bool control, bool shift)
    {
        Action? action = (key, control) switch
        {
            (Key.Backspace, _) => () => Edit(() => editor.DeleteTo(editor.Previous(word: control))),
            (Key.Delete, _) => () => Edit(() => editor.DeleteTo(editor.Next(word: control))),
            (Key.Return, false) when Multiline => () => Edit(() => editor.Insert("\n")),
            (Key.Return, _) => Submit,
            (Key.Escape, _) => EndEditing,
            (Key.Tab, _) => () => FocusNeighbour(shift ? -1 : 1),
            (Key.A, true) => SelectAll,
            (Key.C, true) => Copy,
            (Key.X, true) => Cut,
            (Key.V, true) => () => Edit(() => editor.Insert(Input.Clipboard)),
            (Key.Z, true) => () => Edit(editor.Undo),
            _ => null,
        };
        action?.Invoke();
        return action is not null;
    }

    void Submit()
    {
        EndEditing();
        Submitted?.Invoke(Text);
    }

    void SelectAll()
    {
        editor.Select(0, Text.Length);
        Refresh();
    }

    void Copy()
    {
        if (editor.HasSelection)
            Input.Clipboard = editor.Selection;
    }

    void Cut()
    {
        Copy();
        Edit(() => editor.DeleteTo(editor.Caret));
    }

    /// <summary>Goes round the inputs that the pointer could reach, so never to one behind a dialog.</summary>
    void FocusNeighbour(int direction)
    {
        var inputs = App.Current.Stage.GetAllInChildren<TextInput>().FindAll(input =>
            input == this || (input.CanChange && Input.HitTest(input.Node.WorldRect.Center)?.IsWithin(input.Node) == true));
        inputs[(inputs.IndexOf(this) + direction + inputs.Count) % inputs.Count].Focus();
    }

    void Move(int index, bool extend)
    {
        editor.MoveTo(index, extend);
        Refresh();
    }

    void Edit(Action change)
    {
        var before = Text;
        if (CanChange)
            change();
        Refresh();
        NotifyIfChanged(before);
    }

    void NotifyIfChanged(string before)
    {
        if (Text == before || isNotifying)
            return;
        isNotifying = true;
        try
        {
            ValueChanged?.Invoke(Text);
        }
        finally
        {
            isNotifying = false;
        }
    }

    void Refresh()
    {
        view.Refresh(IsEditing, composition);
        Placeholder?.Enabled = Label.Text.Length == 0;
    }
}
