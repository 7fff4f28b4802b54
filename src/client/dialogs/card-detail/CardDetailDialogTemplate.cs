/*
 * Builds the card detail dialog: the large card with its copy controls, the details, and a
 * backdrop that closes the dialog. Blocks for all modes are built together, many of them hidden,
 * and CardDetailDialogView decides which are seen. Build joins the pieces from Card and Details,
 * which in turn uses Facts and Auction. A second template supplies the header for the list of
 * pending trades.
 */
namespace Corvane.Client.Dialogs;

static class CardDetailDialogTemplate
{
    /// <summary>
    /// Width of the large card in a narrow window, in place of CardTemplates.LargeWidth.
    /// </summary>
    const float NarrowCardWidth = 280;
    /// <summary>
    /// Room kept free to the right of the name for the close button, when the details stand beside
    /// the card.
    /// </summary>
    const float CloseRoom = Metrics.ControlHeight + Metrics.Gap;

    [Template(CardDetailDialogController.Template)]
    static Node Build()
    {
        var view = new CardDetailDialogView();
        // Beside the details the card is at its large size, and the dialog as high as it; over them, in a narrow
        // window, it leaves the room below to them.
        var (card, details) = (Card(view), Details(view).AlignSelf(Alignment.UpperLeft));
        // Both displays are resized, since either may be the visible one when the window changes.
        card.Adapt((_, narrow) =>
        {
            var size = CardTemplates.SizeFor(narrow ? NarrowCardWidth : CardTemplates.LargeWidth);
            view.cardDisplay.Node.Size(size);
            view.specialCardDisplay.Node.Size(size);
        });
        // As wide as what the mode shows: a gadget's or an offer's few lines leave no empty third beside them.
        var root = Dialog.BareFitted(view, 1072, Responsive.Stack(card, details).Gap(32));
        // This panel is the node that the view's Show rebuilds. The close button is pinned to its
        // corner, outside the flow of card and details.
        root.Part("DialogPanel").Solid().Bind(out view.layout).Holding(
            Dialog.CloseButton(view.OnClosePressed).Pin(Alignment.UpperRight, -Metrics.DialogPadding, -Metrics.DialogPadding));

        var background = new Node("Background").Fill().Solid().With(new Backdrop()).OnClick(view.OnClickBackground);
        // Added last, the backdrop would lie over the panel and take its presses; as first sibling
        // it lies behind.
        root.Holding(background);
        background.SetAsFirstSibling();
        return root;
    }

    /// <summary>
    /// Registered under the path that PendingTradeList names, with no text of its own.
    /// </summary>
    [Template(PendingTradeList.tradeHeaderPath)]
    static Node BuildTradeHeader() => Texts.Caption(Phrase.None).Named("TextHeader");

    /// <summary>
    /// Both card sizes are built, and ShowLargeCard shows the one that fits the kind. The arrows
    /// send -1 and 1 as steps through the copies. Their row, with the favourite button, stays
    /// hidden until SetAllowFavorite.
    /// </summary>
    static Node Card(CardDetailDialogView view) => Column.Centered(
        CardTemplates.Large(out view.cardDisplay),
        CardTemplates.SpecialLarge(out view.specialCardDisplay).Hidden(),
        Row.Centered(
                Buttons.Icon(Glyph.ChevronLeft, "card-copy-previous").OnClick(() => view.OnClickVaultCycle(-1)),
                Buttons.Plain("card-favorite", Glyph.Heart).Tooltip("card-favorite")
                    .Bind(out view.vaultSetFavoriteButton).OnClick(view.OnClickFavorite),
                Buttons.Icon(Glyph.ChevronRight, "card-copy-next").OnClick(() => view.OnClickVaultCycle(1)))
            .Hidden().Bind(out view.vaultFavoriteButtons)).Gap(16).AlignSelf(Alignment.UpperCenter);

    /// <summary>
    /// The auction's buy button is created inside the action row, ahead of the others.
    /// BindGenericButton counts on it being there when it works out where a new button goes. The
    /// row itself is hidden until a button is bound.
    /// </summary>
    static Node Details(CardDetailDialogView view) => Column.Of(
        Column.Of(Texts.Title(out view.nameText).Ellipsis(2), Texts.Body(out view.collectionText)).Gap(2)
            .Adapt((names, narrow) => names.Pad(new Padding(0, narrow ? 0 : CloseRoom, 0, 0))),
        Facts(view).Bind(out view.cardInfo),
        Texts.Heading("card-won").Tint(Palette.Gold).Bind(out view.vexlingWinText),
        CardDetailPriceComponent.Build(out view.marketPriceDisplay).Hidden(),
        Auction(view).Hidden().Bind(out view.auctionMinStartPrices),
        Column.Of(Texts.Caption("card-recipe"), Grid.Of(Metrics.Card, PlayerPack.RecipeSize).Align(Alignment.UpperLeft)
            .Bind(out view.recipeGridLayout)).Gap(6).Bind(out view.recipeBlock),
        Column.Of().Named("PendingTrades").Gap(4).With(out view.pendingTradeContainer),
        Column.Of(
            Texts.Body(out view.errorText).Tint(Palette.DangerText),
            Flow.Of(
                Buttons.Plain("card-vault-preview", Glyph.Eye).Bind(out view.vaultPreviewButton)
                    .OnClick(view.OnClickVaultPreview),
                Buttons.Plain("card-pack-preview", Glyph.Eye).Bind(out view.packPreviewButton).OnClick(view.OnClickPackPreview)),
            Flow.Of(
                Widgets.GenericButton(out view.auctionBuyButton, ButtonSkin.Primary).Named("BuyAuction").MinWidth(160).Hidden())
                .Hidden().Bind(out view.actionButtonRoot))).Gap(8).FlexWidth();

    /// <summary>
    /// Issue number and ticket value are here twice, once in the plain block and once in the
    /// vault's, which adds the date. The view writes both and SetMode picks which are shown.
    /// </summary>
    static Node Facts(CardDetailDialogView view) => Column.Of(
        Flow.Of(Texts.Dim(out view.issueText), Texts.Body(out view.ctvText).Tint(Palette.Tickets))
            .Bind(out view.packIssueCTVDateBlock),
        Column.Of(
                Flow.Of(Texts.Strong(out view.vaultIssueText), Texts.Body(out view.vaultCtvText).Tint(Palette.Tickets)),
                Texts.Dim(out view.vaultDateText))
            .Gap(2).Bind(out view.vaultIssueCTVDateBlock),
        Texts.Dim(out view.publishDateText),
        Column.Of(Texts.Dim(out view.copiesText)).Bind(out view.vaultCopiesText)).Gap(2);

    /// <summary>
    /// The view creates the two timer components itself, so here they are given their label and bar
    /// and attached to nodes, not created. The seller's row is hidden until ShowAuctionOwner has
    /// somebody to show.
    /// </summary>
    static Node Auction(CardDetailDialogView view) => Column.Of(
        Row.Of(
                Pictures.Avatar(out view.ownerAvatar, 48),
                Column.Tight(Texts.Caption("auction-seller"), Texts.Strong(out view.ownerText).Literal().Ellipsis()))
            .Named("Owner").Pad(8, 4).Clickable().OnClick(view.OnClickOwner).Hidden().Bind(out view.ownerInfoBlock),
        Panels.Well(
            Texts.Strong(out view.auctionEndTimer.text).With(view.auctionEndTimer),
            Texts.Dim(out view.startAuctionPrice),
            Texts.Dim(out view.endAuctionPrice),
            Row.Of(Texts.Caption("auction-next-drop"), Indicators.Progress(out view.auctionPriceTimer.bar, height: 8).FlexWidth())
                .With(view.auctionPriceTimer)).Gap(2).Bounded()).Gap(8);

    /// <summary>
    /// A button as large as the window, which keeps the ordinary arrow so that the empty area does
    /// not look like a control.
    /// </summary>
    sealed class Backdrop : Button
    {
        public override Cursor Cursor => Cursor.Arrow;
    }
}
