/*
 * Stores a minimum corner and a size, and derives edges, overlap and bounds from them without ever
 * changing the rectangle.
 */
namespace Corvane.Engine;

/// <summary>An upright rectangle in a space whose y points up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public float Width => Size.X;

    public float Height => Size.Y;

    public float XMin => Min.X;

    public float YMin => Min.Y;

    public float XMax => Min.X + Size.X;

    public float YMax => Min.Y + Size.Y;

    /// <summary>
    /// Negated so that a NaN size counts as empty too, like the negative sizes Intersect can give.
    /// </summary>
    public bool IsEmpty => !(Size.X > 0 && Size.Y > 0);

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// The maximum edges are excluded, so a point on an edge shared by two neighbours lies in one
    /// only.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// Rectangles apart give a negative size: x from 0 to 2 and 5 to 6 gives width 2 - 5 = -3.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Inflate(float amount) => new(Min - new Vector2(amount), Size + new Vector2(2 * amount));

    /// <summary>The smallest upright rectangle that holds the transformed one.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        // Absolute values keep turned sides from cancelling: 4 by 2 after a quarter turn becomes 2
        // by 4.
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y);
        return new(Vector2.Transform(Center, matrix) - size / 2, size);
    }
}
