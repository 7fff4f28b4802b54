/*
 * Takes a draw from Play to the prize. Play loads the prizes, the view deals them, and the end of
 * its reveal unlocks the choice; a touched card is then matched to its prize and claimed from the
 * server. Both kinds of claim meet in Collect, which starts the countdown that adds an item to the
 * pack and closes the dialog. A failed load or claim ends in OnLoaderError, which closes it as
 * well.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>
/// Spends a draw: five prizes are dealt, the player picks one, and the dialog closes by itself once it is theirs.
/// </summary>
public sealed class DrawCardDialogController : SelfClosingDialogController<DrawCardDialogView>
{
    public const string Template = "Prefabs/Dialogs/DrawCardDialog";
    public const float CLOSE_DELAY = 2;

    List<DrawCardPrize> prizes = [];
    bool canSelectCard;
    bool hasSelected;
    DrawCardPrize? selectedPrize;

    protected override string TemplateName => Template;

    public override void Show()
    {
        OpenEvents.Add<BaseCard>(GameEvents.CARD_TOUCHED, OnCardTouched);
        dialogView.onPressPlay = OnPressPlay;
        dialogView.onRevealAnimationEnd = OnRevealAnimationEnd;
        base.Show();
    }

    /// <summary>
    /// The view deals by position: 0 to 2 face up, 3 as credits, 4 face down. A list of another
    /// length or order is refused, and so is an item with no known card, since the view has to
    /// populate a card from it.
    /// </summary>
    static bool CanDeal(List<DrawCardPrize> offer) =>
        offer is [DrawCardItem, DrawCardItem, DrawCardItem, DrawCardCredits, DrawCardItem]
        && offer.OfType<DrawCardItem>().All(prize => GameData.ToProtoCard(prize) is not null);

    void OnPressPlay() => DrawCardLoader.Load(OnPrizesLoaded, OnLoaderError);

    void OnPrizesLoaded(List<DrawCardPrize> prizes)
    {
        if (!IsOpen)
            return;

        this.prizes = prizes;
        if (CanDeal(prizes))
            dialogView.RevealPrizes(prizes);
        else
            OnLoaderError(new() { errorDescription = "The prizes offered cannot be dealt." });
    }

    void OnRevealAnimationEnd() => canSelectCard = true;

    void OnCardTouched(BaseCard card)
    {
        // Allows one choice, only after the reveal has ended, and only among this dialog's cards,
        // because the touch event may come from a card elsewhere.
        if (hasSelected || !canSelectCard || !IsOpen || !dialogView.HasDealt(card))
            return;

        hasSelected = true;
        dialogView.SelectCard(card);
        // A CorvaneCard is matched by its kind and any other card means the credits prize. First
        // cannot fail here, as the cards were dealt from this same list.
        selectedPrize = prizes.First(
            prize => card is CorvaneCard chosen ? prize.KindID == chosen.kind.ID : prize is DrawCardCredits);
        if (selectedPrize is DrawCardCredits { credits: var credits })
            DrawCardCreditsLoader.LoadCredits(credits, OnPrizeCreditsConfirmed, OnLoaderError);
        else
            DrawCardItemLoader.LoadItem(selectedPrize, OnPrizeItemConfirmed, OnLoaderError);
    }

    void OnPrizeItemConfirmed(Item item)
    {
        dialogView?.PopulateAndRegisterCard(item);
        Collect(item);
    }

    void OnPrizeCreditsConfirmed(int credits)
    {
        dialogView?.ShowCreditsWon(credits);
        Collect(null);
    }

    // The prize is the player's even if the dialog has been swept away meanwhile, but not after a logout.
    void Collect(Item? item)
    {
        if (Player.Instance.PlayerPack is null)
            return;

        // A credits prize passes null, which matches neither pattern, so no foil dialog is queued.
        if (item is { IsFoil: true } or { IsDecal: true })
            DialogManager.Builder.BuildFoilEffectDialog(item, null).Queue();
        Player.Instance.LoadAccountInfo();
        // Runs on the shared runner because the view stops its own routines on closing, which
        // would lose the new item.
        RoutineRunner.Instance.StartRoutine(FinalCountdown(item));
    }

    IEnumerator<Wait> FinalCountdown(Item? item)
    {
        yield return Wait.Seconds(CLOSE_DELAY);
        // An error while adding the item is logged and goes no further, so the routine still
        // reaches the closing step.
        try
        {
            if (item is not null)
                PlayerPackManager.AddNewItem(item);
        }
        catch (Exception exception)
        {
            LogManager.LogError(LogChannel.Pack, "ERROR IN DRAW CARD DIALOG: " + exception);
        }

        // The pack takes the card from this dialog when it redisplays, at the end of the frame.
        yield return Wait.NextFrame;
        CloseWhenInFront();
    }

    /// <summary>
    /// The view refuses to be closed by hand once Play is pressed, so a failure has to close the
    /// dialog from here. It also serves prizes that CanDeal has refused.
    /// </summary>
    void OnLoaderError(NetError error)
    {
        LogManager.LogError(LogChannel.Pack, "DRAW CARD DIALOG ERROR: " + error.APIError);
        CloseWhenInFront();
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }
}

public static class DrawCardDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildDrawCardDialog(this DialogBuilder builder) =>
        new(new DrawCardDialogController());
}
