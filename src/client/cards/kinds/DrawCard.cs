namespace Corvane.Client.Cards;

/// <summary>Stands in the pack for the draws that the player has left.</summary>
public sealed class DrawCard : BaseCard
{
    public Node drawCount = null!;
    public Label drawCountText = null!;

    protected override void FitText(float scale) => CardParts.FitCount(drawCount, drawCountText, scale);

    /// <summary>Changes only the count: a card on show keeps its scale and its dimming.</summary>
    public void SetDraws(int draws) => drawCountText.Text = draws.ToString();

    /// <summary>A disabled draw card is only dimmed: it still reports the press.</summary>
    public void OnClick() => EventManager.DispatchEvent(GameEvents.DRAW_CARD_TOUCHED, this);

    public override TooltipData? GetTooltipData() => null;
}

sealed class DrawCardPool() : ObjectPool<DrawCard>(CardTemplates.DrawPath, initialSize: 1);
