/*
 * Builds the card-flip scene for one currency, with a portrait and a landscape form of the same
 * screen under a single view and controller. Build creates the view with its two form components
 * first, then the layout methods fill each component's fields through Bind and out arguments while
 * they compose the nodes. The view later writes texts, lights and button states through those
 * fields, so a control that is left unbound stays null there. The currency comes from the
 * controller's static theme tag, which must be set before the scene is built.
 */
using SkiaSharp;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

/// <summary>The card-flip scene: the board in a cabinet of bulbs, with the controls beside it or under it.</summary>
static class VexlingScene
{
    const float LandscapeWidth = 1280;
    const float SideWidth = 372;
    /// <summary>
    /// Added to the cabinet's rim so that the grid of cards keeps 16 units clear of it.
    /// </summary>
    const float BoardMargin = ArcadeArt.Rim + 16;
    const float SlotGap = 14;

    static readonly Color glass = Color.Hex(0x120E30), shade = Color.Hex(0x1A1446).WithAlpha(0.55f);

    /// <summary>
    /// Painted once in white and shared by the slots; Board supplies the accent colour, so one
    /// texture serves both currencies.
    /// </summary>
    static readonly Texture glow = Texture.Painted(CardGeometry.Width, CardGeometry.Height, (canvas, size) =>
    {
        using var paint = Paints.Blurred(SKColors.White, 7);
        canvas.DrawRoundRect(SKRect.Inflate(SKRect.Create(size), 8, 8), 20, 20, paint);
    }, 28);

    /// <summary>
    /// Read afresh on each use, as are Accent and CurrencyIcon. A static readonly field would keep
    /// the currency of the first visit, while the menu can set another tag before the next load.
    /// </summary>
    static bool ForTickets => VexlingController.themeTag == GAME_THEME_TICKETS;

    static Color Accent => Cabinet.AccentOf(ForTickets ? CURRENCY_TICKETS : CURRENCY_CREDITS);

    static Glyph CurrencyIcon => ForTickets ? Glyph.Ticket : Glyph.StarCircle;

    [Scene("Vexling")]
    static Node Build()
    {
        // Both form components must exist before the Holding arguments below run, because the
        // layout methods write into them.
        var view = new VexlingView
        {
            portraitViewComponent = new(),
            landscapeViewComponent = new(),
            jackpotSprite = ArcadePictures.Jackpot,
            creditsTitleSprite = ArcadePictures.FlipCredits,
            ticketsTitleSprite = ArcadePictures.FlipTickets,
        };
        // The receiver of Holding is evaluated before its arguments, so the controller is
        // constructed while the forms' fields and the sounds are still unset. Its constructor must
        // therefore not touch them.
        return SceneFrame.Of("Vexling",
            Column.Of(ArcadeTopBarTemplate.Build("vexling"), new Node("Hall").Background(ArcadePictures.Hall).Flex())
                .Gap(0).Fill(),
            new Node("VexlingView").Fill().With(view).With(new VexlingController(view)).Holding(
                Form(view, view.portraitViewComponent, Portrait(view, view.portraitViewComponent)),
                Form(view, view.landscapeViewComponent, Landscape(view, view.landscapeViewComponent)),
                SoundsOf(view)));
    }

    /// <summary>
    /// The content arrives already built and becomes the form's container, which the view reports
    /// as its landscape container. The leave button sits beside the content and not in it, so it is
    /// no part of that container.
    /// </summary>
    static Node Form(VexlingView view, VexlingViewComponent form, Node content) => new Node("Form").Fill().With(form).Holding(
        content.Bind(out form.container),
        Buttons.Icon(Glyph.ArrowLeft, "vexling-leave").Named("vexling-leave").Pin(Alignment.UpperLeft, 20, -10)
            .Bind(out form.closeButton).OnClick(view.OnPressClose));

    /// <summary>
    /// Three columns: title and legend, board, and controls. The two sides have a fixed width and
    /// the board flexes into what remains.
    /// </summary>
    static Node Landscape(VexlingView view, VexlingViewComponent form)
    {
        var row = Row.Stretched(
            Side(Pictures.Slot(out form.titleImage, 338, 247).AlignSelf(Alignment.MiddleCenter), Legend(compact: false)),
            Board(form),
            Side(Console(
                LastPrize(form, 72).Height(152),
                MaxPrize(form),
                BetButton(view, form).Height(60),
                PlayButton(view, form).Height(96)).Gap(16).Pad(24)));
        // Anchored to the horizontal centre and stretched vertically. The offsets then give a
        // fixed width of 1280, from -640 to 640 about the centre, and leave 12 units at the bottom
        // and 12 below the top bar.
        row.SetAnchors(new(0.5f, 0), new(0.5f, 1));
        row.SetOffsets(new(-LandscapeWidth / 2, 12), new(LandscapeWidth / 2, -Metrics.TopBarHeight - 12));
        return row.Pad(16, 0);

        static Node Side(params Node[] parts) => Column.Of(parts).Align(Alignment.MiddleCenter).Width(SideWidth);
    }

    /// <summary>
    /// Stacks the board, the legend and the controls. The lower two prefer a width of 576, and
    /// MinWidth(0) lets them go below it in a narrower window.
    /// </summary>
    static Node Portrait(VexlingView view, VexlingViewComponent form) => Column.Of(
            Board(form),
            Legend(compact: true).Width(576).MinWidth(0).AlignSelf(Alignment.MiddleCenter),
            Console(
                Row.Of(Pictures.Slot(out form.titleImage, 104, 76), LastPrize(form, 36).Width(180), MaxPrize(form).FlexWidth()),
                Row.OfEqualWidths(BetButton(view, form).Height(60), PlayButton(view, form).Height(60)))
            .Pad(12).Width(576).MinWidth(0).AlignSelf(Alignment.MiddleCenter))
        .Pad(16, 12).Fill(new Padding { Top = Metrics.TopBarHeight });

    static Node Console(params Node[] parts) =>
        Column.Of(parts).Background(Textures.Box(Color.Hex(0x1D1848), Color.Hex(0x4B3C96), 24, 2));

    /// <summary>
    /// Creates the nodes of the slots and stores them in arrays that share one index: slot 3 has
    /// its card holder, glow and shade at index 3 of each. VexlingView relies on this when it
    /// places cards and lights winners.
    /// </summary>
    static Node Board(VexlingViewComponent form)
    {
        var slots = Enumerable.Range(0, PrizeBoard.Slots);
        // The spread turns the query into an array at once. A lazy query would create new nodes on
        // each enumeration, and the view would then change nodes that are not in the grid.
        form.cardPositions = [.. slots.Select(_ => new Node("Card").Fill())];
        // Glow and shade start at alpha 0 and stay unseen until the view fades them in.
        form.slotGlows = [.. slots.Select(_ => new Node("Glow") { Alpha = 0 }.Background(glow, Accent).Fill())];
        form.slotShades = [.. slots.Select(_ => new Node("Shade") { Alpha = 0 }.Background(shade, CardGeometry.Radius).Fill(-4))];
        form.cabinet = new(Accent, Color.Hex(0x2A1F66), glass);

        // The order of the children matters: the empty face lies at the back, then the glow, then
        // the card, and the shade comes last so that it can dim the card.
        var grid = Grid.Of(Metrics.Card, PrizeBoard.Columns, [.. slots.Select(slot =>
            new Node("Slot").Holding(EmptySlot(), form.slotGlows[slot], form.cardPositions[slot], form.slotShades[slot]))]);
        // The result is not kept, because these calls set up the grid itself, which is then put
        // into the area below.
        form.cabinet.Around(grid).Gap(SlotGap).Pad(BoardMargin).Pin(Alignment.MiddleCenter);
        // The resizer sits on the filling area and is handed the grid. The intro is added after
        // the area, so it lies over the cards until PlayGame hides it.
        return new Node("Board").Flex()
            .Holding(new Node("Area").Fill().Holding(grid).With(new VexlingCardGridResizer(grid)), Intro(form));
    }

    static Node EmptySlot() => Layers
        .Of(Pictures.Icon(Glyph.HelpCircleOutline, 64, Color.Hex(0x54449F)).AlignSelf(Alignment.MiddleCenter))
        .Background(Textures.Box(Color.Hex(0x241B58), Color.Hex(0x3E3182), CardGeometry.Radius, 2)).Fill(1);

    // The text keeps its placeholder until the view knows the currency.
    static Node Intro(VexlingViewComponent form) => Console(
            Texts.Heading("vexling-intro-title").Tint(Accent).Centered(),
            Texts.Body(Phrase.Raw(UIText.Of("vexling-intro", "{0}"))).Centered()
                .Bind(out form.introText))
        .Named("Intro").Pad(24).Width(328).Pin(Alignment.MiddleCenter).Bind(out form.introScreen);

    // The narrow form has less height to spare than the board would like, so its legend is tighter.
    static Node Legend(bool compact) => Console(
        Texts.Strong("vexling-legend").Tint(Accent),
        LegendLine(CurrencyIcon, Accent, ForTickets ? "vexling-legend-tickets" : "vexling-legend-credits", compact),
        LegendLine(Glyph.Gift, ArcadeArt.Neon, "vexling-legend-draw", compact),
        LegendLine(Glyph.Numeric3BoxMultiple, Color.Hex(0x7DBBFF), "vexling-legend-card", compact))
        .Gap(compact ? 6 : 16).Pad(compact ? 12 : 24);

    static Node LegendLine(Glyph icon, Color color, Phrase text, bool compact) => Row.Of(
        Row.Centered(Pictures.Icon(icon, compact ? 24 : 28, color)).Size(compact ? 36 : 48).Background(glass, Metrics.ControlRadius),
        Texts.Body(text).FontSize(compact ? 16 : 18).FlexWidth());

    /// <summary>
    /// The icon follows the text at three quarters of its size: 54 for the landscape form's 72, and
    /// 27 for the portrait form's 36.
    /// </summary>
    static Node LastPrize(VexlingViewComponent form, float fontSize) => Column.Of(
            Texts.Caption("vexling-last-prize").OneLine().Centered(),
            Row.Centered(
                Pictures.Icon(CurrencyIcon, fontSize * 0.75f, Accent),
                Texts.Title(Phrase.Raw("0")).FontSize(fontSize).Tint(Accent).OneLine().Bind(out form.lastPrizeText)).Gap(8))
        .Gap(0).Pad(8, 6).Align(Alignment.MiddleCenter)
        .Background(Textures.Box(glass, Accent.WithAlpha(0.5f), Metrics.PanelRadius, 2));

    static Node MaxPrize(VexlingViewComponent form) =>
        Row.Centered(Pictures.Icon(Glyph.Crown, 28, Palette.Gold), Texts.Strong(out form.maxPrizeText).FontSize(18)).Gap(8);

    /// <summary>
    /// Starts without a text; UpdateBetString writes the label that is bound here as
    /// currentBetText.
    /// </summary>
    static Node BetButton(VexlingView view, VexlingViewComponent form) =>
        Buttons.Plain(Phrase.None, Glyph.PlusCircleOutline).Named("Bet").Tooltip("vexling-bet")
            .Bind(out form.betButton).Bind(out form.currentBetText).OnClick(view.IncreaseBet);

    static Node PlayButton(VexlingView view, VexlingViewComponent form) =>
        Buttons.Of(ButtonSkin.Primary, Pictures.Icon(Glyph.Play, 36), Texts.Heading("vexling-play").FontSize(30).OneLine())
            .Named("Play").Bind(out form.playButton).OnClick(view.PlayButtonPressed);

    /// <summary>
    /// Puts the eight sound components on one node and hands them to the view, which picks between
    /// them by currency or by kind of prize.
    /// </summary>
    static Node SoundsOf(VexlingView view)
    {
        var node = new Node("Sounds");
        (view.playCreditsSFX, view.playTicketsSFX) = (Sound(Sounds.SpendCredits), Sound(Sounds.SpendTickets));
        (view.winCreditsSFX, view.winTicketsSFX) = (Sound(Sounds.GainManyCredits), Sound(Sounds.GainTickets));
        (view.winCardSFX, view.winBlingSFX) = (Sound(Sounds.GainCard), Sound(Sounds.GainBling));
        (view.winDrawCardSFX, view.dealCardsSFX) = (Sound(Sounds.GainDraw), Sound(Sounds.DealCards));
        return node;

        SFXComponent Sound(string key) => node.Add(new SFXComponent { sound = key });
    }
}
