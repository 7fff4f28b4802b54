/*
 * Tests a pointer position against the label's links, both to choose the cursor and to raise
 * onLinkTouched, which does not say which link was hit. OnCreated must run first, since it finds
 * the label and makes it accept hits.
 */
namespace Corvane.Client.UI;

/// <summary>Reports clicks on any link in its node's label.</summary>
public sealed class TextLinkTouch : Component, IPointerClickHandler, ICursorSource
{
    Label text = null!;

    public event Action? onLinkTouched;

    public Cursor Cursor => text.IsOnLink(Input.PointerPosition) ? Cursor.Hand : Cursor.Arrow;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (text.IsOnLink(pointer.Position))
            onLinkTouched?.Invoke();
    }

    protected override void OnCreated()
    {
        text = Node.Get<Label>()!;
        text.AcceptsHits = true;
    }
}

public static class TextLinks
{
    public static Node OnLink(this Node label, Action touched) =>
        label.With(new TextLinkTouch()).Set<TextLinkTouch>(links => links.onLinkTouched += touched);
}
