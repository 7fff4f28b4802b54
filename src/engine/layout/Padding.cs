namespace Corvane.Engine;

/// <summary>Insets from the four edges of a rectangle; they may be negative.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float horizontal, float vertical) : this(horizontal, horizontal, vertical, vertical) { }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Padding(float all) => new(all, all);

    /// <summary>The inset from the left or from the top.</summary>
    public float Leading(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    public float Total(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;
}
