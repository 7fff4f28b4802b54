/*
 * Runs the form that lists one card for auction. The view reports edits through the callbacks set
 * in Show, and each edit is parsed, held within its bounds and, as a rule, written back to the
 * field, so the fields here, not the text on screen, are what gets sent. OnSubmit checks the terms
 * and asks the player to accept the tax; accepting runs CreateAuction, whose reply ends in
 * OnCreateAuctionComplete or OnFailure. The listing flag spans that request and blocks a second
 * one.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>Puts a card of the pack up for auction, once the player has agreed to the listing tax.</summary>
public sealed class CreateAuctionDialogController(ProtoCard protoCard) : DialogController<CreateAuctionDialogView>
{
    public const string Template = "Prefabs/Dialogs/CreateAuctionDialog";
    public const long MILLIS_IN_HOUR = 3600000;
    public const int CREDIT_MIN_STARTING_PRICE = 1000;
    public const int TICKET_MIN_STARTING_PRICE = 10;
    public const int AUCTION_MAX_DURATION = 72;
    public const int AUCTION_MIN_DURATION = 1;

    const int DefaultDuration = 8;
    const int DurationDigits = 2;
    const int PriceDigits = 9;

    uint currentCurrency;
    int minimumPrice;
    int startingPrice;
    int duration;

    /// <summary>The listing is on its way: the form stays open meanwhile, but lists nothing more until it has failed.</summary>
    bool listing;

    protected override string TemplateName => Template;

    bool InCredits => currentCurrency == CURRENCY_CREDITS;

    public override void Show()
    {
        dialogView.onStepDuration = OnStepDuration;
        dialogView.onDurationChanged = OnDurationChanged;
        dialogView.onStartingPriceChanged = OnStartingPriceChanged;
        dialogView.onMinimumPriceChanged = OnMinimumPriceChanged;
        dialogView.onCurrencyChanged = OnCurrencyChanged;
        dialogView.onCreatePressed = OnSubmit;
        dialogView.onHelpPressed = OnPressHelp;
        base.Show();
        dialogView.SetCard(protoCard);
        SetDuration(DefaultDuration);
        // Called directly rather than through the dropdown, this sets the currency first and then
        // the prices that depend on it: 1000 to start and 1 as the minimum.
        OnCurrencyChanged(CURRENCY_CREDITS);
    }

    static void ShowMessage(string message, Action? onAccept = null) =>
        DialogManager.Builder.BuildConfirmationDialog(message, onAccept).Show();

    /// <summary>
    /// Text that is no int, whether empty or too large, yields the fallback, so callers choose
    /// between keeping the old value and jumping to a limit.
    /// </summary>
    static int Parse(string text, int fallback) => int.TryParse(text, out int value) ? value : fallback;

    static void OnPressHelp() => ShowMessage(UIText.Of("auction-create-help"));

    /// <summary>
    /// Clearing the flag lets the player submit the same form again after the error.
    /// </summary>
    void OnFailure(NetError error)
    {
        listing = false;
        Player.Instance.LoadAccountInfo();
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }

    int GetCurrentMinStartingPrice() => InCredits ? CREDIT_MIN_STARTING_PRICE : TICKET_MIN_STARTING_PRICE;

    void OnCurrencyChanged(uint currency)
    {
        currentCurrency = currency;
        SetStartingPrice(GetCurrentMinStartingPrice());
        SetMinimumPrice(1);
    }

    /// <summary>
    /// An emptied field brings back the current duration, while unreadable text of three or more
    /// characters counts as too long and becomes 72. "100" does parse, and SetDuration cuts it to
    /// 72.
    /// </summary>
    void OnDurationChanged(string text) =>
        SetDuration(Parse(text, text.Length > DurationDigits ? AUCTION_MAX_DURATION : duration));

    void OnStepDuration(int step) => SetDuration(duration + step);

    /// <summary>
    /// Ten digits can overflow an int: 9999999999 fails to parse and becomes int.MaxValue, while an
    /// emptied field restores the last price.
    /// </summary>
    void OnStartingPriceChanged(string text) =>
        SetStartingPrice(Parse(text, text.Length > PriceDigits ? int.MaxValue : startingPrice));

    void OnMinimumPriceChanged(string text)
    {
        if (text.Length > PriceDigits)
            minimumPrice = int.MaxValue;
        else
            SetMinimumPrice(Parse(text, minimumPrice));
    }

    /// <summary>
    /// Stores the clamped value and shows it in one step, so stepping up from 72 or down from 1
    /// leaves the duration where it was.
    /// </summary>
    void SetDuration(int hours) =>
        dialogView.SetDuration(duration = Math.Clamp(hours, AUCTION_MIN_DURATION, AUCTION_MAX_DURATION));

    /// <summary>
    /// The floor follows currentCurrency, which must therefore be set before this is called.
    /// </summary>
    void SetStartingPrice(int price) =>
        dialogView.SetStartingPrice(startingPrice = Math.Max(price, GetCurrentMinStartingPrice()));

    void SetMinimumPrice(int price) => dialogView.SetMinimumPrice(minimumPrice = Math.Max(price, 1));

    void OnSubmit()
    {
        if (listing)
            return;

        if (FindObjection() is { } objection)
        {
            ShowMessage(objection);
            return;
        }

        // The tax is rounded up to a whole unit: at a rate of 0.05, a start of 1010 gives 50.5 and
        // is shown as 51.
        long tax = (long)Math.Ceiling(Config.Parameters.taxAuction * startingPrice);
        ShowMessage(UIText.Of("auction-create-confirm", tax, UIText.Of(InCredits ? "credits" : "tickets")), CreateAuction);
    }

    /// <summary>
    /// Returns the text of the first objection, or null if the terms can be sent. The setters
    /// already raise low prices, so what is left to catch is a minimum above the start, such as
    /// 1500 against 1000.
    /// </summary>
    string? FindObjection()
    {
        int lowestStart = InCredits ? CREDIT_MIN_STARTING_PRICE : 1;
        if (startingPrice < lowestStart)
            return UIText.Of("auction-invalid-starting-price", lowestStart);
        if (minimumPrice <= 0)
            return UIText.Of("auction-invalid-price-0");
        return minimumPrice > startingPrice ? UIText.Of("auction-invalid-price-min") : null;
    }

    /// <summary>
    /// Checks the flag again because a confirmation may be accepted after another one has already
    /// started the listing.
    /// </summary>
    void CreateAuction()
    {
        if (listing)
            return;

        listing = true;
        CreateAuctionLoader.Load(
            protoCard.item.ID, currentCurrency, duration * MILLIS_IN_HOUR, startingPrice, minimumPrice,
            OnCreateAuctionComplete, OnFailure);
    }

    void OnCreateAuctionComplete(CreateAuctionDTO answer)
    {
        // The player has signed out meanwhile.
        if (Player.Instance.PlayerPack is not { } pack)
            return;

        pack.SetAuctionID(answer.auction.item_id, answer.auction.id);
        // The pack is marked and its event sent even if the dialog has gone; only the sounds and
        // the closing need it open.
        if (IsOpen)
        {
            dialogView.CompleteAuction(currentCurrency);
            DialogManager.Instance?.CloseAllDialogs();
        }

        EventManager.DispatchEvent(GameEvents.PLAYER_PACK_UPDATED);
        Player.Instance.LoadAccountInfo();
    }
}

public static class CreateAuctionDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildCreateAuctionDialog(this DialogBuilder builder, ProtoCard protoCard) =>
        new(new CreateAuctionDialogController(protoCard));
}
