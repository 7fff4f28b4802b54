namespace Corvane.Client.Dialogs;

/// <summary>
/// Beside the details, the large card is as high as they are, within a least and a greatest width, so that the
/// blocks that a mode hides leave no empty band beside it. Over the details, in a narrow window, it keeps one width.
/// </summary>
sealed class DetailCardFit(Node[] cards, Node cardColumn, float narrowWidth, float leastWidth) : Component
{
    // A card a few units off its height is no band, and leaves the layout in peace.
    const float Slack = 4;

    // The details' revision when they were last measured.
    int measured = -1;

    // Late, so that what the frame's routines and tweens changed is in; the layout follows before the frame is drawn.
    protected override void OnLateFrame()
    {
        if (Node.LayoutRevision != measured)
            Fit();
    }

    /// <summary>Sizes the cards for the details as they are now; the layout follows before the frame is drawn.</summary>
    public void Fit()
    {
        measured = Node.LayoutRevision;
        float width = Responsive.IsNarrow ? narrowWidth : WidthBeside();
        var size = CardTemplates.SizeFor(width);
        foreach (var card in cards.Where(card => Math.Abs(card.Width - size.X) > Slack || Math.Abs(card.Height - size.Y) > Slack))
            card.Size(size);
    }

    float WidthBeside()
    {
        var shown = cards.FirstOrDefault(card => card.ActiveSelf) ?? cards[0];
        float besideCard = cardColumn.Measure(Axis.Vertical).Preferred - shown.Height;
        float height = Node.Measure(Axis.Vertical).Preferred - besideCard;
        float width = height * CardGeometry.Width / CardGeometry.Height;
        return Math.Clamp(width, leastWidth, CardTemplates.LargeWidth);
    }
}
