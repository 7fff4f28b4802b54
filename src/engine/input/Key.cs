namespace Corvane.Engine;

/// <summary>The keys that mean something besides the text they type.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Return,
    Escape,
    Tab,
    Backspace,
    Delete,
    Backquote,
    A,
    C,
    V,
    X,
    Z,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Also the command key, where there is one.</summary>
    Control = 2,
}

/// <summary>A component that takes the keyboard while it is <see cref="Input.Focus"/>.</summary>
public interface IKeyboardTarget
{
    /// <summary>Where the system should show its input method's window, in screen pixels.</summary>
    Rect CaretArea { get; }

    /// <summary>True when the key was used, which hides it from <see cref="Input.KeyDown"/>; Return is never hidden.</summary>
    bool OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    /// <summary>The input method's unfinished text; empty when it ends.</summary>
    void OnCompose(string text);

    void OnFocusLost();
}
