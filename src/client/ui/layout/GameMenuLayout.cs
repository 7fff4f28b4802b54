/*
 * Works in two passes that UpdateLayout runs in order: CalculateVerticalLayout sums the heights,
 * then SetVerticalLayout sizes and places the children. The second pass relies on totalMinHeight
 * and totalHeightRatio from the first. Updates start when this node is resized, or when a
 * GameMenuLayoutElement reports its own resize or a change of parent.
 */
namespace Corvane.Client.UI;

/// <summary>
/// Stacks children from the top, each with its own padding, which may be negative so that they overlap. Unlike the
/// engine's groups it acts at once, inside the call that changed something.
/// </summary>
public sealed class GameMenuLayout : Component
{
    public Node RectTransform => Node;

    public Padding Padding { get; set; }

    public float Spacing { get; set; }

    public float totalMinHeight { get; private set; }

    public float totalPreferredHeight { get; private set; }

    public float totalMaxHeight { get; private set; }

    public int totalHeightRatio { get; private set; }

    public void UpdateLayout()
    {
        CalculateVerticalLayout();
        SetVerticalLayout();
    }

    /// <summary>
    /// An element calls this on the layout it left and on the one it joined, so both restack.
    /// </summary>
    public void OnChildElementChangedParent(GameMenuLayoutElement element) => UpdateLayout();

    public void OnBeforeChildElementChangesParent(GameMenuLayoutElement element) { }

    public void CalculateVerticalLayout()
    {
        if (IsDestroyed)
            return;

        (totalMinHeight, totalMaxHeight, totalHeightRatio) = (0, 0, 0);
        // Gathers what does not stretch: the padding, the gaps and the heights of children that
        // are not flexible. It goes into all three height totals below.
        float rigid = Padding.Vertical;
        foreach (var (element, gap) in ActiveElements())
        {
            rigid += element.Padding.Vertical + gap;
            if (element.FlexibleHeight)
            {
                totalHeightRatio += element.FlexibleHeightRatio;
                totalMinHeight += element.UseMinHeight ? element.MinHeight : 0;
                totalMaxHeight += element.UseMaxHeight ? element.MaxHeight : 0;
            }
            else
            {
                rigid += element.Node.Height;
            }
        }

        totalMinHeight += rigid;
        totalPreferredHeight = rigid;
        totalMaxHeight += rigid;
    }

    public void SetVerticalLayout()
    {
        float y = Padding.Top;
        foreach (var (element, gap) in ActiveElements().Where(entry => !entry.Element.IgnoreLayout))
        {
            // Keeps the element's OnRectResized from calling UpdateLayout again while this loop is
            // resizing it.
            element.m_Lock = true;
            // Flexible children share the remaining height by ratio: in a node 300 high, with
            // totalMinHeight 100 and ratios 1 and 3, they get 50 and 150.
            float height = element.FlexibleHeight
                ? (Node.Height - totalMinHeight) * element.FlexibleHeightRatio / totalHeightRatio
                : element.Node.Height;
            PlaceAcross(element);
            element.Node.PlaceAtEdge(Edge.Top, y + element.Padding.Top, height);
            // Negative padding pulls the next child up: from y 0, with padding 4 above and -10
            // below, height 50 and gap 5, the next one starts at 49.
            y += element.Padding.Vertical + height + gap;
            element.m_Lock = false;
        }
    }

    protected override void OnRectResized() => UpdateLayout();

    void PlaceAcross(GameMenuLayoutElement element)
    {
        float width = element.FlexibleWidth ? Node.Width - Padding.Horizontal - element.Padding.Horizontal : element.Node.Width;
        var (edge, inset) = element.ElementAnchoring switch
        {
            Alignment.UpperCenter or Alignment.MiddleCenter or Alignment.LowerCenter => (Edge.Left, (Node.Width - width) / 2),
            Alignment.UpperRight or Alignment.MiddleRight or Alignment.LowerRight =>
                (Edge.Right, Padding.Right + element.Padding.Right),
            _ => (Edge.Left, Padding.Left + element.Padding.Left),
        };
        element.Node.PlaceAtEdge(edge, inset, width);
    }

    /// <summary>Each active child with the gap after it; only the very last child, active or not, has none.</summary>
    IEnumerable<(GameMenuLayoutElement Element, float Gap)> ActiveElements()
    {
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not { ActiveSelf: true } child)
                continue;

            var element = child.Get<GameMenuLayoutElement>() ?? child.Add<GameMenuLayoutElement>();
            yield return (element, i < Node.Children.Count - 1 ? Spacing : 0);
        }
    }
}
