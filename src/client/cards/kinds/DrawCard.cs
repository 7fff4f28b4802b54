namespace Corvane.Client.Cards;

/// <summary>Stands in the pack for the draws that the player has left.</summary>
public sealed class DrawCard : BaseCard
{
    const float SmallestReadableText = 15;

    public Node drawCount = null!;
    public Label drawCountText = null!;

    /// <summary>Where the card is drawn at <paramref name="scale"/> of its size, grows its count so that the number reads.</summary>
    public void FitCountTo(float scale) => FitTextTo(scale);

    protected override void FitText(float scale) =>
        CardParts.FitCount(drawCount, drawCountText, Math.Max(1, SmallestReadableText / (scale * CardParts.CountSize)));

    /// <summary>Changes only the count: a card on show keeps its scale and its dimming.</summary>
    public void SetDraws(int draws) => drawCountText.Text = draws.ToString();

    /// <summary>A disabled draw card is only dimmed: it still reports the press.</summary>
    public void OnClick() => EventManager.DispatchEvent(GameEvents.DRAW_CARD_TOUCHED, this);

    public override TooltipData? GetTooltipData() => null;
}

sealed class DrawCardPool() : ObjectPool<DrawCard>(CardTemplates.DrawPath, initialSize: 1);
