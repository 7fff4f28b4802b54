namespace Corvane.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger on the screen in this frame. The mouse is finger 0, and is not listed while it rests.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
