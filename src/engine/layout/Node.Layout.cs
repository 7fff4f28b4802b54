namespace Corvane.Engine;

public sealed partial class Node
{
    public Sizing Horizontal => field ??= new(this);

    public Sizing Vertical => field ??= new(this);

    /// <summary>Keeps the node's own anchors although its parent has a layout group.</summary>
    public bool IgnoreLayout
    {
        get;
        set
        {
            if (Change(ref field, value))
                Parent?.InvalidateLayout();
        }
    }

    /// <summary>A node whose size follows this one's content without a group between them, as a scroll view's may.</summary>
    public Node? MeasuredBy { get; set; }

    /// <summary>
    /// Grows each time this node's size may have changed, through its own content or a change below it in its groups;
    /// so whoever measures it can tell whether the measure still holds.
    /// </summary>
    public int LayoutRevision { get; private set; }

    internal LayoutGroup? Group { get; private set; }

    internal bool NeedsArranging { get; set; }

    internal bool HasWorkBelow { get; set; }

    internal bool IsInGroup => !IgnoreLayout && Parent?.Group is not null;

    public Sizing Sizing(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;

    /// <summary>The room this node asks for. It works on inactive nodes; a height is the one for the current width.</summary>
    public Extent Measure(Axis axis) => Sizing(axis).Measure(axis);

    /// <summary>Says that the content's size may have changed. The layout follows before the frame is drawn.</summary>
    public void InvalidateLayout()
    {
        LayoutRevision++;
        Horizontal.Forget();
        Vertical.Forget();
        MeasuredBy?.InvalidateLayout();
        if (IsInGroup && ActiveSelf)
        {
            NeedsArranging = true;

            // Work that gathered below this node while it was inactive or elsewhere must be reachable from above.
            Parent!.HasWorkBelow |= HasWorkBelow;
            Parent.InvalidateLayout();
        }
        else
        {
            RequestArranging();
        }
    }

    void RequestArranging()
    {
        NeedsArranging = true;
        for (var node = Parent; node is not null; node = node.Parent)
            node.HasWorkBelow = true;
    }

    void OnResized(bool widthChanged)
    {
        if (widthChanged)
            InvalidateLayout();
        else
            RequestArranging();
    }
}
