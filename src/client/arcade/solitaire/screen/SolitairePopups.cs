/*
 * Builds the nine pop-ups, hidden, inside one fader that is hidden too, and hands each root to the
 * view through an out parameter. From then on the view opens and closes them by those fields. Wins
 * and Notices list the contents, Popup wraps them in a titled panel with a close button, and
 * Dismiss makes a button close whichever pop-up it ends up in. PopupMark is what Dismiss looks
 * for.
 */
namespace Corvane.Client.Arcade;

/// <summary>The pop-ups of the solitaire screen. Several can be open at once, so they stand side by side on the fader.</summary>
static class SolitairePopups
{
    const float Width = 480;

    public static Node Build(SolitaireDialogView view, SolitaireController controller)
    {
        // The flow sits in a scroll view, so several open pop-ups can still be reached when they
        // do not fit the screen together.
        return Layers.Of(Scrolls.Growing(Flow.Centered(Wins().Concat(Notices()).ToArray()), gutter: 0).Named("Popups")
                .Set<ScrollView>(scroll => scroll.Node.Vertical.Align = 0.5f))
            .Named("Fader").Pad(16).Background(Palette.Scrim).Solid().Fill().Hidden().Bind(out view.popupFader);

        // Showing a won card goes to the controller; the other wins are answered within the view.
        Node[] Wins() =>
        [
            Popup(out view.youWinCreditsUIRoot, "solitaire-won",
                Prize(Pictures.Credits(64), Texts.Title(out view.wonCreditsAmount).Tint(Palette.Gold).OneLine()), PlayAgain()),
            Popup(out view.youWinTicketsUIRoot, "solitaire-won",
                Prize(Pictures.Tickets(64), Texts.Title(out view.wonTicketsAmount).Tint(Palette.Tickets).OneLine()), PlayAgain()),
            Popup(out view.youWinACardUIRoot, "solitaire-card-won",
                Prize(Pictures.Of(Textures.CardBack, 52, 64), Texts.Body("solitaire-card-won-text")),
                Dialog.Actions(Buttons.Primary("solitaire-see-card", Glyph.Eye).OnClick(controller.TryShowWonCardDetails))),
            Popup(out view.youWinADrawCardUIRoot, "solitaire-draw-won",
                Prize(Pictures.Icon(Glyph.CardsPlaying, 64, Palette.Gold), Texts.Body("solitaire-draw-won-text")),
                Dialog.Actions(Dismiss(Buttons.Primary("ok")))),
        ];

        // Auto-complete and give-up have no Dismiss, because the view's handlers close the pop-up
        // themselves. The stuck notice's new-game button needs one, since AttemptNewGame only
        // invokes a callback.
        Node[] Notices() =>
        [
            Popup(out view.autoCompleteUIRoot, "solitaire-all-up", Texts.Body("solitaire-all-up-text"), Dialog.Actions(
                KeepPlaying(), Buttons.Primary("solitaire-auto-complete", Glyph.AutoFix).OnClick(view.OnPressAutoComplete))),
            Popup(out view.youLostUIRoot, "solitaire-stuck", Texts.Body("solitaire-stuck-text"), Dialog.Actions(
                KeepPlaying(), Dismiss(Buttons.Primary("solitaire-new-game")).OnClick(view.AttemptNewGame))),
            Popup(out view.noUndosUIRoot, "solitaire-no-undos", Texts.Body("solitaire-no-undos-text"),
                Dialog.Actions(Dismiss(Buttons.Primary("ok")))),
            Popup(out view.newGameConfirmationUIRoot, "solitaire-give-up-title", Texts.Body("solitaire-give-up-text"),
                Dialog.Actions(KeepPlaying(), Buttons.Danger("solitaire-give-up").OnClick(view.ConfirmNewGameStart))),
            Popup(out view.helpUIRoot, "solitaire-help",
                Tip(Glyph.CardsSpade, "solitaire-help-goal"), Tip(Glyph.GestureTap, "solitaire-help-tap"),
                Tip(Glyph.Undo, "solitaire-help-undo"), Tip(Glyph.Robot, "solitaire-help-bot"),
                Tip(Glyph.TimerOutline, "solitaire-help-score"), Dialog.Actions(Dismiss(Buttons.Primary("ok")))),
        ];

        Node Popup(out Node root, Phrase title, params Node[] content)
        {
            // The panel is made first and filled afterwards, because the close button in its
            // header must refer to it.
            var panel = Dialog.Panel(Width).Gap(16).Pad(Metrics.DialogPadding).Named(title.Key).Hidden().With(new PopupMark());
            return root = panel.Holding([Dialog.Header(Texts.Heading(title), () => view.TryClosePopupPanel(panel)), .. content]);
        }

        // The pop-up is looked up at the click and not here: buttons are built as arguments to
        // Popup, before their panel exists. A button outside any marked root would fail on the
        // null result when pressed.
        Node Dismiss(Node button) => button.OnClick(() => view.TryClosePopupPanel(button.GetInParents<PopupMark>()!.Node));

        Node KeepPlaying() => Dismiss(Buttons.Plain("solitaire-keep-playing"));

        // Carries two handlers, one to close the win and one to ask for the next game.
        Node PlayAgain() => Dialog.Actions(Dismiss(Buttons.Primary("solitaire-play-again")).OnClick(view.AttemptNewGame));
    }

    static Node Prize(Node picture, Node words) => Row.Of(picture, words.FlexWidth()).Gap(16);

    static Node Tip(Glyph icon, Phrase text) =>
        Row.Of(Pictures.Icon(icon, 28, Palette.Gold).AlignSelf(Alignment.UpperLeft), Texts.Body(text).FontSize(18).FlexWidth());

    /// <summary>Marks a pop-up's root, and fades it in each time it opens.</summary>
    sealed class PopupMark : Component
    {
        protected override void OnActivated()
        {
            // Set before the tween starts, so the pop-up does not flash at full strength first.
            Node.Alpha = 0;
            Tween.Value(Node, 0, 1, 0.15f, alpha => Node.Alpha = alpha);
        }
    }
}
