/*
 * Runs the visible side of a play in two parallel forms, of which the current layout decides the
 * one that holds the cards. PlayGame hides the intro, locks the buttons and notes the currency;
 * ShowPrizes then deals pooled cards into shuffled slots and starts the routine that flips them,
 * lights the winners, counts up the prize and dispatches END_PLAY. Texts, lights and button states
 * go to both forms, so a change of layout needs no refresh, whereas the cards exist once and are
 * moved. Button presses only dispatch events.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

/// <summary>The card-flip screen: lays a board face down, turns it over, counts the prize and ends the play.</summary>
public sealed class VexlingView : TwoFormView
{
    const float PauseSeconds = 0.5f;
    const float CountSeconds = 1;
    const float FadeSeconds = 0.25f;

    public VexlingViewComponent portraitViewComponent = null!, landscapeViewComponent = null!;
    public Texture jackpotSprite = null!, creditsTitleSprite = null!, ticketsTitleSprite = null!;
    public SFXComponent playCreditsSFX = null!, playTicketsSFX = null!;
    public SFXComponent winCardSFX = null!, winBlingSFX = null!, winDrawCardSFX = null!;
    public SFXComponent winCreditsSFX = null!, winTicketsSFX = null!, dealCardsSFX = null!;

    /// <summary>
    /// Indexed by slot, in step with the cardPositions, slotGlows and slotShades of a form. A null
    /// entry is a slot without a card.
    /// </summary>
    readonly IPooledObject?[] pooledCards = new IPooledObject?[PrizeBoard.Slots];
    /// <summary>
    /// Filled while the cards are dealt but shown only by LightWinners, so the result stays hidden
    /// until the flips are over.
    /// </summary>
    readonly HashSet<int> winningSlots = [];
    uint prizeAmount;
    bool playsForTickets;

    public Texture JackpotSprite => jackpotSprite;

    /// <summary>
    /// Null while the layout is neither portrait nor landscape. PlaceCard needs a form, so it must
    /// not be called then.
    /// </summary>
    public VexlingViewComponent? currentViewComponent => currentLayout switch
    {
        GameConstants.Layout.PORTRAIT => portraitViewComponent,
        GameConstants.Layout.LANDSCAPE => landscapeViewComponent,
        _ => null,
    };

    protected override Node LandscapeContainer => landscapeViewComponent.container;

    public void PlayButtonPressed() => EventManager.DispatchEvent(GameEvents.PLAY_REQUESTED);

    public void IncreaseBet() => EventManager.DispatchEvent(GameEvents.CHANGE_BET_REQUESTED);

    public void OnPressClose() => EventManager.DispatchEvent(GameEvents.CLOSE_VEXLING);

    public void UpdateMaxPrizeString(uint maxPrize, uint currency) => InBothForms(form =>
        form.maxPrizeText.Text = UIText.Of("max-prize", $"{maxPrize} {NameOf(currency)}"));

    public void UpdateBetString(uint bet) =>
        InBothForms(form => form.currentBetText.Text = UIText.Of("button-bet", bet));

    /// <summary>
    /// Anything other than credits is shown as tickets here, as in UpdateInfoText and NameOf.
    /// </summary>
    public void UpdateTitleSprite(uint currency) =>
        InBothForms(form => form.titleImage.Texture = currency == CURRENCY_CREDITS ? creditsTitleSprite : ticketsTitleSprite);

    /// <summary>
    /// The label's own text serves as the format string, so the first call uses up its {0}.
    /// </summary>
    public void UpdateInfoText(uint currency) =>
        InBothForms(form => form.introText.Text =
            string.Format(form.introText.Text, currency == CURRENCY_CREDITS ? "CREDITS" : "TICKETS"));

    public void PlayGame(GameDefinition game)
    {
        InBothForms(form => form.introScreen.SetActive(false));
        ClearLastPrizeString();
        SetInteractable(false);
        // ShowPrizes reads this to choose the look of the amount cards, so PlayGame has to come
        // first.
        playsForTickets = game.Currency == CURRENCY_TICKETS;
        (playsForTickets ? playTicketsSFX : playCreditsSFX).PlaySound();
    }

    /// <summary>The bulbs chase for as long as the buttons are off, which also covers the wait for the server.</summary>
    public void SetInteractable(bool interactable) => InBothForms(form =>
    {
        // Within this class the buttons are only ever switched off, by PlayGame. The caller has to
        // switch them on again once the play is over.
        form.playButton.Interactable = form.betButton.Interactable = form.closeButton.Interactable = interactable;
        form.cabinet.IsChasing = !interactable;
    });

    /// <summary>
    /// The assignment inside the string does two things: it resets the running total and yields the
    /// 0 that is written.
    /// </summary>
    public void ClearLastPrizeString() => WriteLastPrize($"{prizeAmount = 0}");

    public void ShowPrizes(List<ProtoCard> cards, List<uint> creditCards, int drawCards)
    {
        // Last play's cards, winners and total must go before dealing, since Deal and the loop
        // over the amounts add to them.
        ReturnAllCards();
        ClearLastPrizeString();
        var slots = Enumerable.Range(0, PrizeBoard.Slots).ToShuffledQueue();
        // A won card shows as a run of equal kinds at the head of the list, whose length must be
        // exactly CopiesOfAWonCard. With an empty list the predicate never runs, so cards[0] is
        // not read.
        var hasTriple = cards.TakeWhile(card => card.kind == cards[0].kind).Count() == PrizeBoard.CopiesOfAWonCard;
        foreach (var card in cards)
            Deal(MotherPool.Instance.GetObject(card)!, card, wins: hasTriple && card.kind == cards[0].kind);
        foreach (var amount in creditCards)
        {
            // Sums the amounts for the final count: 50, 50 and 100 end as a prize of 200.
            prizeAmount += amount;
            var card = MotherPool.Instance.GetObject<CreditsCard>();
            Deal(card, (int)amount, wins: true);
            if (playsForTickets)
                card.GetComponent().ShowAsTickets();
        }

        for (var gift = 0; gift < drawCards; gift++)
            Deal(MotherPool.Instance.GetObject<GiftCard>(), null, wins: true);
        // The prizes should fill the board exactly. Too few are logged and the play goes on, with
        // the empty slots skipped in the flips; one too many makes Dequeue throw in Deal.
        if (slots.Count > 0)
            LogManager.LogError(LogChannel.Arcade, "ERROR: unallocated spots!");
        StartRoutine(AnimationSequence());

        void Deal(IPooledObject card, object? data, bool wins)
        {
            var slot = slots.Dequeue();
            if (data is not null)
                card.Populate(data);
            // Must precede CardIn, which finds the card through the pooledCards entry that
            // PlaceCard writes.
            PlaceCard(card, slot);
            CardIn(slot)!.SetFacingUp(false);
            if (wins)
                winningSlots.Add(slot);
        }
    }

    public void OnWinCurrency(uint currency) => (currency == CURRENCY_TICKETS ? winTicketsSFX : winCreditsSFX).PlaySound();

    public void OnWinItem(ProtoCard card) => (card.kind.Type == KindTypes.KIND_TYPE_BLING ? winBlingSFX : winCardSFX).PlaySound();

    public void OnWinDraws() => winDrawCardSFX.PlaySound();

    protected override void OnStarted() => SetCurrentViewComponent(GameConstants.Layout.NONE);

    // A card that went inactive on its way to the other form would lose its pending flip.
    protected override void ShowForms(bool portrait, bool landscape)
    {
        // Activates both forms before any card changes parent, and hides the unused one only after
        // the moves.
        InBothForms(form => form.Node.SetActive(true));
        for (var slot = 0; slot < pooledCards.Length; slot++)
        {
            if (pooledCards[slot] is { } card && currentViewComponent is not null)
                PlaceCard(card, slot);
        }

        portraitViewComponent.Node.SetActive(portrait);
        landscapeViewComponent.Node.SetActive(landscape);
    }

    static string NameOf(uint currency) =>
        UIText.Of(currency == CURRENCY_CREDITS ? "credits" : "tickets");

    void InBothForms(Action<VexlingViewComponent> change)
    {
        change(portraitViewComponent);
        change(landscapeViewComponent);
    }

    void WriteLastPrize(string text) => InBothForms(form => form.lastPrizeText.Text = text);

    /// <summary>
    /// Gives null for an empty slot, which lets the flip loop pass over it.
    /// </summary>
    BaseCard? CardIn(int slot) => pooledCards[slot]?.GetRect().Get<BaseCard>();

    void PlaceCard(IPooledObject card, int slot)
    {
        pooledCards[slot] = card;
        var node = card.GetRect();
        node.SetParent(currentViewComponent!.cardPositions[slot]);
        node.SetAnchors(new(0.5f), new(0.5f));
        node.AnchoredPosition = Vector2.Zero;
    }

    void ReturnAllCards()
    {
        Array.ForEach(pooledCards, card => card?.Return());
        Array.Clear(pooledCards);
        winningSlots.Clear();
        LightWinners();
    }

    void LightWinners() => InBothForms(form =>
    {
        for (var slot = 0; slot < pooledCards.Length; slot++)
        {
            var wins = winningSlots.Contains(slot);
            Tween.GroupAlpha(form.slotGlows[slot], wins ? 1 : 0, FadeSeconds);
            // Losers are dimmed only if there is a winner. With no winners the shades fade to 0,
            // which is also how ReturnAllCards resets the board.
            Tween.GroupAlpha(form.slotShades[slot], wins || winningSlots.Count == 0 ? 0 : 1, FadeSeconds);
        }
    });

    IEnumerator<Wait> AnimationSequence()
    {
        dealCardsSFX.PlaySound();
        var delays = FlipPatterns.GetAutoFlipEffect(Rng.NewSource());
        for (var slot = 0; slot < delays.Length; slot++)
            CardIn(slot)?.DelayFlip(delays[slot]);
        // Waits for the latest flip to start and then half a second more: with a longest delay of
        // 1.2 seconds, 1.7 in all.
        yield return Wait.Seconds(delays.Max() + PauseSeconds);

        LightWinners();
        // Runs alongside this routine, so the wait below has to match the counting time.
        StartRoutine(AnimateLastPrize(prizeAmount, CountSeconds));
        yield return Wait.Seconds(CountSeconds);

        EventManager.DispatchEvent(GameEvents.END_PLAY);
    }

    IEnumerator<Wait> AnimateLastPrize(uint value, float time)
    {
        for (var elapsed = 0f; elapsed <= time;)
        {
            elapsed += Time.Delta;
            // Grows linearly with time: a prize of 500 reads 125 after a quarter of the time.
            WriteLastPrize($"{elapsed / time * value:N0}");
            yield return Wait.NextFrame;
        }

        // Frames rarely land exactly on the end time, so the exact amount is written last.
        WriteLastPrize($"{value:N0}");
    }
}
