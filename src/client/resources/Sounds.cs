/*
 * Holds the keys under which ShippedSounds registers its records and clips. A key is also the last
 * part of a resource path, so "button" is registered as Audio/button. Two constants must not hold
 * the same text, since both would then claim one path. The values are compile-time constants,
 * copied into the code that uses them, so an assembly built against an old value keeps it until it
 * is rebuilt.
 */
namespace Corvane.Client.Resources;

/// <summary>The keys of the sounds that ship with the game.</summary>
public static class Sounds
{
    public const string Button = "button";
    public const string Toggle = "toggle";
    public const string InputFocus = "input-focus";
    public const string DropdownOpen = "dropdown-open";
    public const string DropdownClose = "dropdown-close";
    public const string PopUp = "pop-up";
    public const string Error = "error";
    public const string Notification = "notification";

    /// <summary>
    /// ShippedSounds scores these in AddCards. A key added here without an Add call there still
    /// compiles, but has no record or clip.
    /// </summary>
    public const string CardFlip = "card-flip";
    public const string CardSelect = "card-select";
    public const string CardDeselect = "card-deselect";
    public const string CardEnter = "card-enter";
    public const string CardPickUp = "card-pick-up";
    public const string CardPutDown = "card-put-down";
    public const string CardFlyHome = "card-fly-home";
    public const string DealCards = "deal-cards";
    public const string CardReveal = "card-reveal";

    public const string CreditParticle = "credit-particle";
    public const string DrawParticle = "draw-particle";
    public const string GainCredits = "gain-credits";
    public const string GainManyCredits = "gain-many-credits";
    public const string GainTickets = "gain-tickets";
    public const string GainCard = "gain-card";
    public const string GainDraw = "gain-draw";
    public const string GainBling = "gain-bling";
    public const string PrizeClaim = "prize-claim";
    public const string Fanfare = "fanfare";
    public const string Jackpot = "jackpot";

    /// <summary>
    /// The compiler catches a renamed constant, but not a changed text, which breaks whatever
    /// spells the key out.
    /// </summary>
    public const string SpendCredits = "spend-credits";
    public const string SpendTickets = "spend-tickets";
    public const string Make = "make";
    public const string Vault = "vault";
    public const string OddsRising = "odds-rising";
    public const string StealWon = "steal-won";
    public const string StealLost = "steal-lost";
    public const string GadgetLock = "gadget-lock";
    public const string GadgetPackPet = "gadget-pack-pet";
    public const string GadgetBling = "gadget-bling";
    public const string GadgetScrubber = "gadget-scrubber";

    public const string SolitaireMove = "solitaire-move";
    public const string SolitaireFoundation = "solitaire-foundation";
    public const string SolitaireUndo = "solitaire-undo";
    public const string SolitaireHint = "solitaire-hint";
    public const string SolitaireNoMove = "solitaire-no-move";
}
