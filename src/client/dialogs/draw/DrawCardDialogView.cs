/*
 * Stages the draw and looks after its pooled cards. Show fills the slots with placeholders, Reveal
 * deals the cards over them, and SelectCard brings the chosen one to the middle while the others
 * leave. Once the prize is confirmed, PopulateAndRegisterCard turns the chosen card into the real
 * item and registers this view as its owner, so that it can be handed over through TakeCard. Cards
 * not taken by then go back to the pool in Close.
 */
using static Corvane.Client.Cards.CardAnimatorService;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>Deals the prizes of a draw, and holds the chosen card until the pack takes it.</summary>
public sealed class DrawCardDialogView : DialogView, ICardContainer
{
    /// <summary>
    /// The groups in which Reveal deals the prizes; each stands for a fixed range of the prize
    /// list.
    /// </summary>
    public enum PrizeType { PRIZE_FACE_UP, PRIZE_FACE_DOWN, PRIZE_CREDITS }

    public const int SlotCount = 5;

    const float DealSeconds = 0.25f;
    const float SettleSeconds = 1.5f;
    const float DismissSeconds = 0.15f;

    // Small enough that the card and its shadow end up out of sight, however large the stage shows it.
    const float DismissedScale = 0.7f;

    public Node container = null!;
    public Node[] cardPositions = new Node[SlotCount];
    public Node playButton = null!;
    public Node closeButton = null!;
    public Node spinner = null!;
    public Label prompt = null!;
    public Celebration celebration = null!;
    public SFXComponent cardEnterSFX = new() { sound = Sounds.CardEnter };
    public SFXComponent cardSelectedSFX = new() { sound = Sounds.GainCard };
    public SFXComponent creditsSelectedSFX = new() { sound = Sounds.GainCredits };
    public Action? onPressPlay;
    public Action? onRevealAnimationEnd;

    readonly List<IPooledObject> cards = [];
    readonly List<IPooledObject> placeholders = [];
    /// <summary>
    /// The next free slot. It counts cards in the order of dealing, which differs from their order
    /// in the prize list.
    /// </summary>
    int placeholderIndex;
    bool canClose = true;

    /// <summary>In the order in which they were dealt.</summary>
    public IEnumerable<BaseCard> Dealt => cards.Select(card => (BaseCard)card.GetComponent());

    public bool HasDealt(BaseCard card) => Dealt.Contains(card);

    public void OnPressPlay()
    {
        // From here on the player can't close the dialog, as a draw is being spent; the controller
        // closes it after the prize or an error.
        canClose = false;
        playButton.SetActive(false);
        closeButton.SetActive(false);
        spinner.SetActive(true);
        onPressPlay?.Invoke();
    }

    public override void OnClosePressed()
    {
        if (canClose)
            base.OnClosePressed();
    }

    public void RevealPrizes(List<DrawCardPrize> prizes)
    {
        spinner.SetActive(false);
        Say("draw-dealing");
        StartRoutine(Reveal(prizes));
    }

    public void SelectCard(BaseCard card)
    {
        if (cards.Find(dealt => dealt.GetComponent() == card) is not { } chosen)
            return;

        // The face-down prize is turned over only when it is the one chosen.
        if (card.CardFacing == CARD_FACING_DOWN)
            card.Flip();
        (card is CreditsCard ? creditsSelectedSFX : cardSelectedSFX).PlaySound();
        prompt.Text = "";
        StartRoutine(Select(chosen));
    }

    public void PopulateAndRegisterCard(Item item)
    {
        // Finds the card by the kind of the item won; if the dialog no longer holds such a card,
        // there is nothing to fill or celebrate.
        if (cards.Find(dealt => (dealt.GetComponent() as CorvaneCard)?.kind.ID == item.KindID) is not { } won)
            return;

        var card = (CorvaneCard)won.GetComponent();
        card.Initialize(card.kind, card.collection, item);
        PrizeStage.Sharpen(card);
        CardContainerService.RegisterOwner(won, this);
        Celebrate(GetColorForFamily(card.collection.Family), "draw-won-card", card.kind.Name);
    }

    public void ShowCreditsWon(int credits) => Celebrate(Palette.Gold, "draw-won-credits", credits.ToString("N0"));

    public void ShowCard(IPooledObject? card, bool animate)
    {
        if (card is null)
            return;

        // The slot is kept in a local because the landing callback runs later, when further cards
        // may have moved placeholderIndex on.
        int slot = placeholderIndex++;
        cards.Add(card);
        if (!animate)
        {
            Land(card, slot);
            return;
        }

        card.PlaceAtBorder(ScreenPosition.BOTTOM);
        AnimateOnto(card.GetRect(), cardPositions[slot], () => Land(card, slot));
        cardEnterSFX.PlaySound();
    }

    /// <summary>
    /// Hands the card over to the caller. Once removed from the list it is no longer returned to
    /// the pool by Close, and cancelling its tweens keeps this view from moving it afterwards. Null
    /// means that the card isn't held here.
    /// </summary>
    public IPooledObject? TakeCard(IPooledObject? card)
    {
        if (card is null || !cards.Remove(card))
            return null;

        Tween.CancelAll(card.GetRect());
        CardContainerService.UnregisterOwner(card);
        return card;
    }

    public override void Close()
    {
        // Stopped first, so that Reveal can't deal another card while the lists are being emptied.
        StopAllRoutines();
        foreach (var card in cards)
        {
            CardContainerService.UnregisterOwner(card);
            Log.Info("Closing and setting card to card scale");
            // The stage and the dismissal change a card's scale, so it is reset before the pool
            // can give the card out again.
            card.GetRect().LocalScale = new(Player.Instance.CardScale);
            card.Return();
        }

        cards.Clear();
        placeholders.ForEach(placeholder => placeholder.Return());
        placeholders.Clear();
    }

    /// <summary>
    /// One placeholder per slot, in slot order, has to exist before dealing begins, since Land
    /// looks them up by slot number.
    /// </summary>
    public override void Show()
    {
        foreach (var slot in cardPositions)
        {
            var placeholder = MotherPool.Instance.GetObject<BaseCard>();
            placeholder.CenterIn(slot);
            placeholders.Add(placeholder);
        }
    }

    static IPooledObject CardOf(DrawCardPrize prize, bool faceUp)
    {
        if (prize is DrawCardCredits { credits: var credits })
        {
            var creditsCard = MotherPool.Instance.GetObject<CreditsCard>();
            creditsCard.Populate(credits);
            return creditsCard;
        }

        var card = MotherPool.Instance.GetObject<CorvaneCard>();
        card.Populate(GameData.ToProtoCard(prize));
        card.GetComponent().SetFacingUp(faceUp);
        // The tooltip stays off for the face-down card, as it could tell the player what the card
        // is.
        card.GetComponent().EnableTooltips(faceUp);
        return card;
    }

    IEnumerator<Wait> Reveal(List<DrawCardPrize> prizes)
    {
        List<PrizeType> groups = [.. Enum.GetValues<PrizeType>()];
        while (groups.Count > 0)
        {
            // The groups come in random order, while the cards of one group stay together. If
            // credits come first, then face down, then face up, slots 0 to 4 show prizes 3, 4, 0,
            // 1 and 2.
            var group = groups[Rng.Range(0, groups.Count)];
            groups.Remove(group);
            var positions = group switch { PrizeType.PRIZE_FACE_UP => 0..3, PrizeType.PRIZE_CREDITS => 3..4, _ => 4..5 };
            foreach (var prize in prizes[positions])
            {
                ShowCard(CardOf(prize, faceUp: group != PrizeType.PRIZE_FACE_DOWN), animate: true);
                yield return Wait.Seconds(DealSeconds);
            }
        }

        // Together with five steps of 0.25 seconds, this lets the choice begin about 2.75 seconds
        // after the first card.
        yield return Wait.Seconds(SettleSeconds);
        Say("draw-choose");
        prompt.Color = Palette.Gold;
        onRevealAnimationEnd?.Invoke();
    }

    IEnumerator<Wait> Select(IPooledObject chosen)
    {
        AnimateOnto(chosen.GetRect(), container, () => chosen.CenterIn(container));
        // FindAll returns a separate list, so the loop survives a card being taken from the dialog
        // during its waits. Four cards leaving 0.15 seconds apart take 0.6 seconds.
        foreach (var other in cards.FindAll(card => card != chosen))
        {
            Animate(other.GetRect(), ScreenPosition.TOP);
            Tween.Scale(other.GetRect(), new(DismissedScale), EaseTime);
            yield return Wait.Seconds(DismissSeconds);
        }
    }

    /// <summary>
    /// The placeholder stays visible until its card arrives, so the slot doesn't look empty during
    /// the flight.
    /// </summary>
    void Land(IPooledObject card, int slot)
    {
        placeholders[slot].GetRect().SetActive(false);
        card.CenterIn(cardPositions[slot]);
    }

    void Celebrate(Color color, string key, string prize)
    {
        Say(key, prize);
        prompt.Color = Palette.Text;
        // The burst waits for half of EaseTime instead of starting together with the text.
        Tween.DelayedCall(Node, EaseTime / 2, () => celebration.Burst(color));
    }

    void Say(string key, params object[] values) => prompt.Text = UIText.Of(key, values);
}
