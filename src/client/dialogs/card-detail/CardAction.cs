/*
 * Maps the type of a card action to its label, tooltip and icon. The record holds keys, not texts:
 * the two properties look the texts up on each read. Types without an entry give null, which
 * callers must handle; the card detail dialog then tries its separate auction button.
 */
using static Corvane.Client.Core.GameConstants;
using static Corvane.Client.Model.CardDetailButtonProto;

namespace Corvane.Client.Dialogs;

/// <summary>How an action on a card looks as a button.</summary>
public sealed record CardAction(string LabelKey, string TooltipKey, Glyph Icon)
{
    /// <summary>
    /// The label and the tooltip have separate keys: STEAL reads "steal" here and "action-steal"
    /// for the tooltip.
    /// </summary>
    public string Label => UIText.Of(LabelKey);

    /// <summary>
    /// Taken from the Tooltips bundle, so a new action's tooltip key has to exist there.
    /// </summary>
    public string Tooltip => StringManager.GetString(TextBundle.Tooltips, TooltipKey);

    /// <summary>Null for a type that has no button of the ordinary sort.</summary>
    public static CardAction? Of(DetailButtonType type) => type switch
    {
        DetailButtonType.STEAL => new("steal", "action-steal", Glyph.HandBackRight),
        DetailButtonType.TRADE => new("trade", "card-trade", Glyph.SwapHorizontal),
        DetailButtonType.SAVE_SPECIAL_ITEM => new("special-item-save", "special-item-vault", Glyph.SafeSquareOutline),
        DetailButtonType.UNSAVE_SPECIAL_ITEM => new("special-item-remove", "special-item-pack", Glyph.CardsOutline),
        DetailButtonType.VAULT => new("vault", "card-vault", Glyph.SafeSquareOutline),
        DetailButtonType.MAKE => new("make", "action-make", Glyph.AutoFix),
        DetailButtonType.UNLOCK => new("unlock", "card-unlock", Glyph.LockOpenVariant),
        DetailButtonType.AUCTION => new("auction", "card-auction", Glyph.Gavel),
        DetailButtonType.AUCTION_DELIST => new("auction-delist", "card-delist", Glyph.Undo),
        DetailButtonType.USE_GADGET => new("use-gadget", "card-gadget", Glyph.Cog),
        DetailButtonType.BUY => new("buy", "buy-card", Glyph.Cart),
        _ => null,
    };
}
