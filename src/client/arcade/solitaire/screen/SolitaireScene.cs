/*
 * Assembles the scene's node tree and wires view, manager and controller to each other. Screen
 * creates the three, and the building methods then fill their fields through Bind and out
 * parameters while the nodes come into being. The bet panel and the game share the felt, and the
 * view shows one of them at a time. Presses on the table's tools go to the manager, the rest
 * mostly to the view, whose callbacks and events carry them further.
 */
namespace Corvane.Client.Arcade;

/// <summary>The solitaire scene: a bar over the felt, on which lies either the bet panel or the table.</summary>
static class SolitaireScene
{
    /// <summary>
    /// The preferred width of the bar under the table; with a minimum of 0 it can shrink on
    /// narrower screens.
    /// </summary>
    const float ControlsWidth = 804;

    /// <summary>
    /// The textures are static, so building the scene again reuses them.
    /// </summary>
    static readonly Texture felt = Textures.Glow(Color.Hex(0x1F7A63), Color.Hex(0x0D3A35));
    static readonly Texture creditsTitle = Title(Glyph.StarCircle, Palette.Gold);
    static readonly Texture ticketsTitle = Title(Glyph.Ticket, Palette.Tickets);

    static readonly Texture jackpot =
        Textures.From(new(240, 240), (canvas, box) => PlayingCardArt.Symbol(canvas, box, Glyph.Crown, Logo.Gold));

    [Scene("Solitaire")]
    static Node Build()
    {
        var scene = SceneFrame.Of("Solitaire", Screen(), new Node("CardMover").With(new CardMover()));
        var scaler = new ReferenceScaler();
        // The frame's own scaler has to go, or two components would set the scale. SolitaireScaler
        // steers the ReferenceScaler added in its place.
        scene.Get<MobileCanvasScaler>()!.Remove();
        return scene.With(new SolitaireScaler(scaler)).With(scaler);
    }

    /// <summary>
    /// When the view starts, it uses rootCanvas, playButton, betUIRoot and gameViewComponents, so
    /// all of them must be set by the time this tree goes live.
    /// </summary>
    static Node Screen()
    {
        var view = new SolitaireDialogView
        {
            creditsTitleSprite = creditsTitle,
            ticketsTitleSprite = ticketsTitle,
            JackpotSprite = jackpot,
        };
        var manager = new SolitaireMinigameManager();
        var controller = new SolitaireController(view, manager);
        // Hidden until the view's PlayGame or a restored game shows it.
        var game = Column.Of(TableTemplate.Build(manager), Controls(view, manager)).Named("Game")
            .Pad(Metrics.Gap, 20).Fill().Hidden();
        // Table and controls are switched as one node, so they cannot get out of step.
        view.gameViewComponents = [game];
        var cloth = new Node("Felt").Background(felt).Flex().Holding(game, BetPanel(view));

        // The view starts before the controller, or its bet panel would cover a restored game.
        var screen = new Node("Screen").Fill().With(manager).With(view).With(controller).Bind(out view.rootCanvas).Holding(
            Column.Of(TopBar(view, controller), cloth).Gap(0).Fill(),
            SoundsOf(view, controller, manager),
            SolitairePopups.Build(view, controller));
        // The developer tools are built only in developer mode; otherwise the fields they would
        // fill in controller and manager are left as they were.
        return App.Current.Platform.DevMode ? screen.Holding(SolitaireDevPanel.Build(controller, manager)) : screen;
    }

    /// <summary>
    /// The credits pill can be clicked and leads to the controller, while the tickets pill only has
    /// a tooltip.
    /// </summary>
    static Node TopBar(SolitaireDialogView view, SolitaireController controller) => Panels.Bar(
        Buttons.Icon(Glyph.ArrowLeft, "solitaire-leave").Bind(out view.closeButton).OnClick(view.OnPressClose),
        Texts.Heading("solitaire").OneLine(),
        Space.Across(),
        Panels.Pill(Pictures.Credits(), Texts.Strong(out view.creditsText).OneLine()).Named("Credits")
            .Clickable(24).Tooltip("top-bar-credits").OnClick(controller.OnCreditsClicked),
        Panels.Pill(Pictures.Tickets(), Texts.Strong(out view.ticketsText).OneLine()).Named("Tickets").Tooltip("top-bar-tickets"),
        Buttons.Icon(Glyph.HelpCircleOutline, "solitaire-help").OnClick(view.ShowHelpUI));

    /// <summary>
    /// The bet button starts without a phrase because UpdateBetString writes its text later. It is
    /// bound twice for that: once as the button, once as its label.
    /// </summary>
    static Node BetPanel(SolitaireDialogView view) => Layers.Of(Dialog.Panel(520,
            Pictures.Slot(out view.titleImage, 260, 190).AlignSelf(Alignment.MiddleCenter),
            Texts.Title("solitaire").Centered(),
            Texts.Dim(out view.introText).Centered(),
            Panels.Well(Texts.Strong(out view.maxPrizeText).Tint(Palette.Gold).Centered()),
            Row.OfEqualWidths(
                Buttons.Plain(Phrase.None, Glyph.PlusCircleOutline).Named("Bet").Tooltip("solitaire-bet")
                    .Bind(out view.betButton).Bind(out view.currentBetText).OnClick(view.IncreaseBet),
                Buttons.Primary("solitaire-deal", Glyph.CardsPlaying).Bind(out view.playButton).OnClick(view.PlayButtonPressed)))
            .Gap(20).Pad(Metrics.DialogPadding))
        .Named("BetPanel").Pad(16).Fill().Bind(out view.betUIRoot);

    /// <summary>
    /// Undo, hint and bot act on the manager directly. A new game goes through the view's callback
    /// instead, which leaves room to ask for confirmation first. In the narrow layout the figures
    /// are centred; otherwise they keep to the left.
    /// </summary>
    static Node Controls(SolitaireDialogView view, SolitaireMinigameManager manager) => Responsive.Stack(
            Row.Of(Stat("solitaire-score", out view.scoreText, 40), Stat("solitaire-moves", out view.movesText, 38),
                Stat("solitaire-time", out view.timeText, 62)).FlexWidth()
                .Adapt((stats, narrow) => stats.Align(narrow ? Alignment.MiddleCenter : Alignment.MiddleLeft)),
            Row.Centered(
                Buttons.Of(ButtonSkin.Plain, Pictures.Icon(Glyph.Undo),
                        Texts.Of(out view.undoCounterText, UndoCount).MinWidth(14))
                    .Named("solitaire-undo").Tooltip("solitaire-undo").Sound(Sounds.SolitaireUndo).OnClick(manager.UndoMove),
                Buttons.Icon(Glyph.Lightbulb, "solitaire-hint").Sound(Sounds.SolitaireHint).OnClick(manager.PlayBest),
                Buttons.Icon(Glyph.Robot, "solitaire-bot").OnClick(manager.PlayForMe),
                Buttons.Primary("solitaire-new-game").OnClick(view.AttemptNewGame)))
        .Named("Controls").Pad(new Padding(20, 12, 12, 12)).Background(Textures.Panel)
        .Width(ControlsWidth).MinWidth(0).AlignSelf(Alignment.MiddleCenter);

    // Not the usual text colour, which the button would repaint under the pointer.
    static TextStyle UndoCount => TextStyle.Control with { Color = Color.White };

    /// <summary>
    /// The number gets a minimum width, so its neighbours do not shift when it goes from 9 to 10,
    /// say.
    /// </summary>
    static Node Stat(Phrase name, out Label number, float room) =>
        Row.Of(Texts.Dim(name).OneLine(), Texts.Body(out number).OneLine().MinWidth(room)).Gap(6).Bounded();

    /// <summary>
    /// One node carries all the sound components, and view, controller and manager each receive
    /// those they play. A sound field added to one of them needs its line here, or it stays null.
    /// </summary>
    static Node SoundsOf(SolitaireDialogView view, SolitaireController controller, SolitaireMinigameManager manager)
    {
        var node = new Node("Sounds");
        (view.playCreditsSFX, view.playTicketsSFX) = (Sound(Sounds.SpendCredits), Sound(Sounds.SpendTickets));
        (view.winCreditsSFX, view.winTicketsSFX) = (Sound(Sounds.GainManyCredits), Sound(Sounds.GainTickets));
        (view.winCardSFX, view.winBlingSFX) = (Sound(Sounds.GainCard), Sound(Sounds.GainBling));
        (view.winDrawCardSFX, manager.foundationSFX) = (Sound(Sounds.GainDraw), Sound(Sounds.SolitaireFoundation));
        (controller.dealCardsSFX, controller.shuffleCardsSFX) = (Sound(Sounds.DealCards), Sound(Sounds.CardFlyHome));
        (controller.flipCardSFX, controller.moveCardSFX) = (Sound(Sounds.CardFlip), Sound(Sounds.SolitaireMove));
        controller.failMoveCardSFX = Sound(Sounds.SolitaireNoMove);
        return node;

        // Adds a further component to the same node at each call and returns it for the
        // assignment.
        SFXComponent Sound(string key) => node.Add(new SFXComponent { sound = key });
    }

    /// <summary>
    /// Drawn at 260 by 190, the size of the picture slot in the bet panel.
    /// </summary>
    static Texture Title(Glyph emblem, Color color) =>
        Textures.From(new(260, 190), (canvas, box) => PlayingCardArt.Fan(canvas, box, emblem, color));
}
