/*
 * Brings one child of a horizontal scroll view into sight by finding which viewport edge it
 * overhangs, turning that into an offset into the content and then into a 0 to 1 scroll position.
 */
namespace Corvane.Client.UI;

/// <summary>Keeps a child of a horizontal scroll view's content in view.</summary>
public static class ScrollRectExtensions
{
    public static void EnsureChildIsVisible(this ScrollView scroll, Node child, float paddingBetweenChildren)
    {
        Layout.Rebuild(scroll.Content);
        float left = scroll.Content.AnchoredPosition.X + child.OffsetMin.X;
        if (left < 0)
            scroll.SnapChildToLeftOfViewport(child, paddingBetweenChildren);
        else if (left + child.Width > scroll.Viewport.Width)
            scroll.SnapChildToRightOfViewport(child, paddingBetweenChildren);
    }

    public static void SnapChildToLeftOfViewport(this ScrollView scroll, Node child, float paddingBetweenChildren) =>
        ScrollTo(scroll, child.LocalPosition.X - (child.Width + paddingBetweenChildren) / 2);

    public static void SnapChildToRightOfViewport(this ScrollView scroll, Node child, float paddingBetweenChildren) =>
        ScrollTo(scroll, child.LocalPosition.X + (child.Width + paddingBetweenChildren) / 2 - scroll.Viewport.Width);

    static void ScrollTo(ScrollView scroll, float offset)
    {
        // With content 600 wide in a viewport of 200, an offset of 100 gives 100 / 400 = 0.25.
        // Content that fits has no overflow to divide by, so its position is 0.
        float overflow = scroll.Content.Width - scroll.Viewport.Width;
        scroll.HorizontalNormalizedPosition = overflow > 0 ? Math.Clamp(offset / overflow, 0, 1) : 0;
    }
}
