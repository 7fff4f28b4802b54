namespace Corvane.Engine;

/// <summary>The pointer at one moment, in screen pixels.</summary>
/// <param name="Delta">The movement since the last event.</param>
/// <param name="Hit">The node whose graphic is under the pointer.</param>
/// <param name="ClickCount">2 for the second press of a double click, and so on.</param>
public sealed record PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, Node? Hit, int ClickCount = 1)
{
    public KeyModifiers Modifiers { get; init; }

    /// <summary>The press ended with no release: a modal root came over it, or the window lost the focus.</summary>
    public bool Canceled { get; init; }
}

// Enter and exit reach the hit node and all its ancestors. The other events go to the nearest node, from the hit
// upwards, that has a handler for them, and to all its handlers.
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the release on the node that took the press, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press and release over the same node with no drag between them.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Every drag that begins also ends, at the latest when its handler is deactivated or the focus is lost.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <summary>Notches, positive away from the player and to the right. False passes them to the next handler above.</summary>
    bool OnWheel(Vector2 notches);
}

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}

/// <summary>Chooses the mouse cursor over its node.</summary>
public interface ICursorSource
{
    Cursor Cursor { get; }
}
