/*
 * Breaks the items into lines by the horizontal room, then places each line along the axis asked
 * for. Vertical measuring and both passes of Arrange call BreakLines afresh, so they agree only
 * while that room and the items' widths stay the same.
 */
namespace Corvane.Engine;

/// <summary>Items of their own sizes, left to right, wrapping onto further lines like words.</summary>
public sealed class FlowLayout : LayoutGroup
{
    public Vector2 Spacing { get; set => Change(ref field, value); }

    protected internal override void Arrange(Axis axis)
    {
        var lines = BreakLines();
        float top = axis == Axis.Vertical ? Start(axis, HeightOf(lines)) : 0;
        foreach (var line in lines)
        {
            if (axis == Axis.Horizontal)
                PlaceAcross(line);
            else
                top += PlaceDown(line, top) + Spacing.Y;
        }
    }

    protected override Extent MeasureItems(Axis axis)
    {
        if (axis == Axis.Vertical)
            return Extent.Exactly(HeightOf(BreakLines()));

        // Widths of 50, 30 and 20 with a spacing of 10 prefer 120.
        float oneLine = Spacing.X * Math.Max(0, Items.Count() - 1);
        foreach (var item in Items)
            oneLine += item.Measure(axis).Preferred;
        return new(Largest(axis).Min, oneLine);
    }

    static float HeightOf(Node item) => item.Measure(Axis.Vertical).Preferred;

    float HeightOf(List<List<Node>> lines) => lines.Sum(line => line.Max(HeightOf)) + Spacing.Y * Math.Max(0, lines.Count - 1);

    float WidthOf(Node item)
    {
        var (min, preferred) = item.Measure(Axis.Horizontal);
        // The minimum wins over the room: an item of 40 to 200 gets 120 in a room of 120, but 40
        // in a room of 30.
        return Math.Max(min, Math.Min(preferred, Room(Axis.Horizontal)));
    }

    void PlaceAcross(List<Node> line)
    {
        float left = Start(Axis.Horizontal, line.Sum(WidthOf) + Spacing.X * (line.Count - 1));
        foreach (var item in line)
        {
            Place(item, Axis.Horizontal, left, WidthOf(item));
            left += item.Width + Spacing.X;
        }
    }

    float PlaceDown(List<Node> line, float top)
    {
        float height = line.Max(HeightOf);
        foreach (var item in line)
            Place(item, Axis.Vertical, top + (height - HeightOf(item)) / 2, HeightOf(item));
        return height;
    }

    List<List<Node>> BreakLines()
    {
        List<List<Node>> lines = [];
        float room = 0;
        foreach (var item in Items)
        {
            // An item wider than the room still goes on a line, so no line is empty and Max has a
            // value. The 0.01 absorbs rounding: in a room of 100 with spacing 10, a 60 leaves 30,
            // which another 30 just fits.
            if (lines.Count == 0 || WidthOf(item) > room + 0.01f)
            {
                lines.Add([]);
                room = Room(Axis.Horizontal);
            }

            lines[^1].Add(item);
            room -= WidthOf(item) + Spacing.X;
        }

        return lines;
    }
}
