namespace Corvane.Client.Screens;

/// <summary>
/// In a narrow window the pack is a long column, and its draw card comes last. While that card is out of sight this
/// shows a button in its place, which does what touching the card does, in a strip below the cards. It follows the
/// card: hidden while the card is dimmed for an action, or gone.
/// </summary>
public sealed class DrawShortcut(PackDisplayComponent display, Node button, Label count) : Component
{
    /// <summary>Between the button and the window's lower edge, or the news that shows there.</summary>
    public const float Margin = 16;

    public void OnClick() => display.DrawCard?.OnClick();

    protected override void OnFrame()
    {
        var card = display.DrawCard;
        bool wanted = card is { isTouchable: true } && Responsive.IsNarrow && display.Node.ActiveInScene && !display.InSight(card.Node);
        if (button.ActiveSelf != wanted)
            button.SetActive(wanted);
        if (!wanted)
        {
            display.RoomBelow = 0;
            return;
        }

        if (count.Text != card!.drawCountText.Text)
            count.Text = card.drawCountText.Text;
        var place = button.AnchoredPosition with { Y = Margin + RoomForNews() };
        if (button.AnchoredPosition != place)
            button.AnchoredPosition = place;
        display.RoomBelow = place.Y + button.Height + Margin;
    }

    // A narrow window shows news along its lower edge, stacked upwards; the button stands clear of it. This is in the
    // window's own units, which differ from the screen's in a window too short for the game's full height.
    float RoomForNews() =>
        PopupController.Instance?.view.Shown is { } news ? Math.Max(0, Node.WorldToLocal(new(0, news.YMax)).Y - Node.Rect.YMin) : 0;
}
