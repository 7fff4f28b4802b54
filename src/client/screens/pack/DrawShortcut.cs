namespace Corvane.Client.Screens;

/// <summary>
/// In a narrow window the pack is a long column, and its draw card comes last. While that card is out of sight this
/// shows a button in its place, which does what touching the card does. It follows the card: hidden while the card
/// is dimmed for an action, or gone.
/// </summary>
public sealed class DrawShortcut(PackDisplayComponent display, Node button, Label count) : Component
{
    /// <summary>Between the button and the window's lower edge, or the news that shows there.</summary>
    public const float Margin = 16;

    public void OnClick() => HeldCard()?.OnClick();

    protected override void OnFrame()
    {
        var card = HeldCard();
        bool wanted = card is { isTouchable: true } && Responsive.IsNarrow && display.Node.ActiveInScene && !InSight(card);
        if (button.ActiveSelf != wanted)
            button.SetActive(wanted);
        if (!wanted)
            return;

        if (count.Text != card!.drawCountText.Text)
            count.Text = card.drawCountText.Text;
        var place = button.AnchoredPosition with { Y = Margin + RoomForNews() };
        if (button.AnchoredPosition != place)
            button.AnchoredPosition = place;
    }

    // A narrow window shows news along its lower edge, stacked upwards; the button stands clear of it.
    float RoomForNews() =>
        PopupController.Instance?.view.Node is { ActiveInScene: true } news && news.Children.Any(popup => popup.ActiveSelf)
            ? Math.Max(0, news.WorldRect.YMax - Node.WorldRect.YMin)
            : 0;

    DrawCard? HeldCard() => display.Cards.Select(card => card.GetComponent()).OfType<DrawCard>().FirstOrDefault();

    bool InSight(DrawCard card) =>
        display.container.GetInParents<ScrollView>() is not { } scroll || card.Node.WorldRect.Overlaps(scroll.Viewport.WorldRect);
}
