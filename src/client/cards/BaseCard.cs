using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Cards;

/// <summary>Anything card-shaped: it has two faces, can be dimmed and may answer a press. Alone it is a placeholder.</summary>
public class BaseCard : CVComponent, ITooltipSupplyer
{
    public Node cardFront = null!;
    public Node cardBack = null!;
    public Node? placeholderScrim;
    public SFXComponent? flipSFX;
    public CardMotion? motion;
    public bool isTouchable = true;

    /// <summary>The scale that the card's text was last fitted to, or -1.</summary>
    protected float FittedScale { get; private set; } = -1;

    public uint PrizeAmount { get; set; }

    public int CardFacing { get; set; } = CARD_FACING_UP;

    /// <summary>Whether the card invites a press, by rising under the pointer.</summary>
    public virtual bool IsPressable => isTouchable;

    public override void Populate(object? data) => Clear();

    /// <summary>Undoes whatever the last user did to the card, its scale included.</summary>
    public virtual void Clear()
    {
        SetFacingUp(true);
        EnableCard(true);
        EnableTooltips(true);
        motion?.Rest();
        Node.LocalScale = Vector3.One;
    }

    /// <summary>Writes the card's name and figures at a size that reads where it is drawn at <paramref name="scale"/>.</summary>
    public void FitTextTo(float scale)
    {
        FittedScale = scale;
        FitText(scale);
    }

    protected virtual void FitText(float scale) { }

    /// <summary>
    /// Fits the text to the scale at which the card is drawn, where that changed since the last fit. Whatever holds a
    /// card may scale it, and so may what holds that: a slot that shrinks with its window, a board that fits its window,
    /// a bar that shows a small preview. What scales its content calls this from its frame; a card has no frames of its
    /// own, so that a large pack costs nothing per frame.
    /// </summary>
    public void FitTextToDrawnScale()
    {
        float canvas = CanvasScale.Of(Screen.Width, Screen.Height);
        if (cardFront is not { Parent.Parent: { } art } || canvas <= 0)
            return;
        float scale = MathF.Round(Math.Abs(art.WorldScale.X) / canvas, 3);
        if (scale > 0 && scale != FittedScale)
            FitTextTo(scale);
    }

    public void EnableCard(bool doEnable)
    {
        placeholderScrim?.SetActive(!doEnable);
        isTouchable = doEnable;
    }

    public void SetFacingUp(bool facingUp)
    {
        CardFacing = facingUp ? CARD_FACING_UP : CARD_FACING_DOWN;
        UpdateState();
    }

    public void SetTouchable(bool enabled)
    {
        isTouchable = enabled;
        UpdateState();
    }

    public void UpdateState()
    {
        cardFront.SetActive(CardFacing == CARD_FACING_UP);
        cardBack.SetActive(CardFacing == CARD_FACING_DOWN);
    }

    public void EnableTooltips(bool enabled) => Node.Get<TooltipComponent>()?.SetTooltipEnable(enabled);

    public void Flip()
    {
        SetFacingUp(CardFacing != CARD_FACING_UP);
        motion?.Turn();
        flipSFX?.PlaySound();
    }

    public virtual void DelayFlip(float delay) => FlipAfter(delay, () => EventManager.DispatchEvent(GameEvents.CARD_FLIPPED));

    public virtual void PayoutEffect() { }

    public virtual TooltipData? GetTooltipData() => new(Node.BottomCentre());

    protected void FlipAfter(float delay, Action then)
    {
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(delay);
            Flip();
            then();
        }
    }
}

sealed class PlaceholderCardPool() : ObjectPool<BaseCard>(CardTemplates.PlaceholderPath);
