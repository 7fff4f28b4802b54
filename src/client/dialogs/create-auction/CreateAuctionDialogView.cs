/*
 * Holds the nodes of the auction form and stands between them and the controller. Input handlers
 * called by the template pass on to nullable actions, which do nothing until the controller sets
 * them, and the setters write back the values it has settled on. The view keeps no prices or
 * duration of its own.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>The card to auction, beside the terms of its sale.</summary>
public sealed class CreateAuctionDialogView : DialogView
{
    public CorvaneCard cardDisplay = null!;
    public SpecialCard specialCardDisplay = null!;
    public TextInput startingPriceField = null!;
    public TextInput minimumPriceField = null!;
    public MobileDropdown currencyDropdown = null!;
    public TextInput durationField = null!;
    public Image[] currencyIcons = [];

    /// <summary>For credits, then for tickets.</summary>
    public Texture[] currencySprites = [];

    public SFXComponent spendCreditsSFX = null!;
    public SFXComponent spendTicketsSFX = null!;
    public SFXComponent fanfairSFX = null!;
    public float fanfairDelay = 0.5f;

    public Action<int>? onStepDuration;
    public Action<string>? onDurationChanged;
    public Action<string>? onStartingPriceChanged;
    public Action<string>? onMinimumPriceChanged;
    public Action<uint>? onCurrencyChanged;
    public Action? onCreatePressed;
    public Action? onHelpPressed;

    /// <summary>
    /// The order of the options matters: OnCurrencyChange reads index 0 as credits and any other as
    /// tickets.
    /// </summary>
    public override void Show() => currencyDropdown.SetOptions(
        UIText.Of("credits"), UIText.Of("tickets"));

    public void SetCard(ProtoCard protoCard)
    {
        cardDisplay.Clear();
        specialCardDisplay.Clear();
        // Special items need their own display. The cast gives both arms a common tuple type, so
        // the lines below can treat either display as a CorvaneCard.
        var (used, other) =
            protoCard.kind.SpecialItem ? (specialCardDisplay, cardDisplay) : (cardDisplay, (CorvaneCard)specialCardDisplay);
        used.Initialize(protoCard);
        used.SetTouchable(false);
        used.Node.SetActive(true);
        other.Node.SetActive(false);
    }

    public void SetDuration(int hours) => durationField.Text = $"{hours}";

    public void SetStartingPrice(int price) => startingPriceField.Text = $"{price}";

    public void SetMinimumPrice(int price) => minimumPriceField.Text = $"{price}";

    /// <summary>
    /// The spending sound comes at once and the fanfare half a second later, so that the two don't
    /// start together.
    /// </summary>
    public void CompleteAuction(uint currency)
    {
        (currency == CURRENCY_CREDITS ? spendCreditsSFX : spendTicketsSFX).PlaySound();
        fanfairSFX.PlaySoundDelayed(fanfairDelay);
    }

    public void OnDurationInc() => onStepDuration?.Invoke(1);

    public void OnDurationDec() => onStepDuration?.Invoke(-1);

    public void OnDurationChanged(string text) => onDurationChanged?.Invoke(text);

    public void OnStartingPriceChanged(string text) => onStartingPriceChanged?.Invoke(text);

    public void OnMinimumPriceChange(string text) => onMinimumPriceChanged?.Invoke(text);

    public void OnCurrencyChange(int index)
    {
        uint currency = index == 0 ? CURRENCY_CREDITS : CURRENCY_TICKETS;
        // The currency value itself serves as the index, so currencySprites must hold a texture at
        // the value of each currency constant. The icons change before the controller resets the
        // prices for the new currency.
        foreach (var icon in currencyIcons)
            icon.Texture = currencySprites[currency];
        onCurrencyChanged?.Invoke(currency);
    }

    public void OnPressCreate() => onCreatePressed?.Invoke();

    public void OnPressHelp() => onHelpPressed?.Invoke();
}
