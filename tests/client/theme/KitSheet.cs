/*
 * Builds a single scrolling page that shows the cards, small pictures, controls, inputs and
 * surfaces of the kit in chosen states. Build puts the page together from one helper for each
 * group, and the tests in KitTests show the result to check its layout, its drawing and that it
 * comes to rest. The content is fixed, so that the page looks the same on each run.
 */
namespace Corvane.Client.Tests;

/// <summary>Every piece of the kit on one page.</summary>
static class KitSheet
{
    /// <summary>
    /// A kind's place in this list picks its family, so FamilyPalette.Ordinary needs at least as
    /// many entries as there are kinds here. The places also matter to Card, which treats the third
    /// and fourth specially.
    /// </summary>
    static readonly (Glyph Subject, string Name, Glyph Collection)[] kinds =
    [
        (Glyph.SailBoat, "Day Sailer", Glyph.Anchor), (Glyph.Owl, "Tawny Owl", Glyph.PineTree),
        (Glyph.Bee, "Honey Bee", Glyph.WhiteBalanceSunny), (Glyph.Pizza, "Hot Slice", Glyph.SilverwareForkKnife),
        (Glyph.Violin, "Violin", Glyph.Music), (Glyph.FireTruck, "Fire Engine", Glyph.Fire),
        (Glyph.Cupcake, "Cupcake", Glyph.PartyPopper), (Glyph.Telescope, "Telescope", Glyph.StarFourPoints),
    ];

    public static Node Build() => Panels.Ground(Scrolls.Vertical(Column.Of(
        Grid.Of(Metrics.Card, [.. Enumerable.Range(0, kinds.Length).Select(Card)]),
        Flow.Centered([.. SmallPictures()]),
        // The groups wrap where a window is too narrow for them side by side.
        Flow.Of(Controls(), Inputs(), Surfaces()).Set<FlowLayout>(flow => flow.Spacing = new(32))).Gap(24).Pad(28)));

    /// <summary>
    /// Raw text is shown as written, so the page needs no loaded strings for it.
    /// </summary>
    static Phrase Words(string text) => Phrase.Raw(text);

    /// <summary>
    /// The path must name a packaged picture, because the null-forgiving mark checks nothing at run
    /// time.
    /// </summary>
    static Texture Shipped(string path) => PackagedResources.Load<Texture>($"Images/{path}")!;

    static Node Card(int index)
    {
        var (family, (subject, name, collection)) = (FamilyPalette.Ordinary[index], kinds[index]);
        // The sticker is drawn in code at the size of the card's picture area, not loaded like the
        // card's frame.
        var picture =
            Textures.From(CardGeometry.Picture.Size, (canvas, box) => Stickers.Kind(canvas, box, subject, family, name));
        // Two cards show the variants: index 2, the Honey Bee, gets the premium texture, and index
        // 3, the Hot Slice, gets the foil frame of its family instead of the plain one.
        return new Node("Card").Background(index == 2 ? CardTextures.Premium : CardTextures.Paper)
            .Background(Shipped($"Cards/{(index == 3 ? "foil" : "card")}_{family.Name}"))
            .Holding(
                Pictures.Of(picture, CardGeometry.PictureSide, CardGeometry.PictureSide)
                    .Pin(Alignment.UpperCenter, y: -CardGeometry.Picture.Top),
                Pictures.Icon(collection, 20).Pin(Alignment.LowerLeft, 15, 13),
                Texts.Strong(Words("100")).Pin(Alignment.LowerRight, -15, 11));
    }

    /// <summary>
    /// These are whole folders, so a picture added to either one appears on the page without a
    /// change here.
    /// </summary>
    static IEnumerable<Node> SmallPictures() =>
        PackagedResources.LoadAll<Texture>("Images/Cards/Badges").Concat(PackagedResources.LoadAll<Texture>("Images/icons"))
            .Select(texture => Pictures.Of(texture, 30, 30));

    /// <summary>
    /// Controls are shown in states that differ from a fresh one, such as switched on, disabled or
    /// partly filled, so that each look can be seen.
    /// </summary>
    static Node Controls() => Column.Of(
        Flow.Of(Buttons.Primary(Words("Primary")), Buttons.Plain(Words("Plain")), Buttons.Danger(Words("Delete")),
            Buttons.Primary(Words("Off")).Disabled()),
        Flow.Of(Buttons.Primary(Words("Make"), Glyph.AutoFix), Buttons.Plain(Words("Trades"), Glyph.SwapHorizontal),
            Buttons.Icon(Glyph.Close, "close"), Buttons.Icon(Glyph.Delete, "close", ButtonSkin.Quiet)),
        Tabs.Bar(Tabs.Tab(Words("Notifications"), selected: true), Tabs.Tab(Words("Activity")), Tabs.Tab(Words("Forum"))),
        Row.Of(Fields.Toggle(out _, Words("Toggle")).Set<Toggle>(toggle => toggle.IsOn = true),
            Fields.Slider(out _).Set<Slider>(slider => slider.Value = 0.7f)),
        Row.Of(Fields.Toggle(out _, Words("Switched off"))),
        Row.Of(Panels.Pill(Pictures.Credits(), Texts.Strong(Words("12,480"))),
            Panels.Pill(Pictures.Tickets(), Texts.Strong(Words("35"))),
            Panels.Chip(Words("Level 6")))).Gap(16).Width(480);

    static Node Inputs()
    {
        var inputs = Column.Of(
            Row.OfEqualWidths(Fields.Dropdown(out Dropdown dropdown), Fields.Text(out var input)),
            Fields.Labelled(Words("Message"), Fields.Multiline(out _, Words("Write something"), height: 120)),
            Row.Of(Indicators.Spinner(), Indicators.Progress(out var bar),
                Indicators.Ring(out var ring, 72, Texts.Caption(Words("6/12")))));
        // The fields hand out their components while the column is built, so their contents are
        // set afterwards.
        dropdown.SetOptions("Dropdown");
        // KitTests finds this input by its exact text in order to focus it, so the two must change
        // together.
        input.Text = "Focused";
        // Half full agrees with the "6/12" written inside the ring.
        bar.FillAmount = ring.FillAmount = 0.5f;
        return inputs.Gap(16).Width(480);
    }

    /// <summary>
    /// The avatar's callback ignores the image it is handed and writes to the one bound by the name
    /// "Picture".
    /// </summary>
    static Node Surfaces() => Column.Of(
        Panels.Entry(
            Pictures.Avatar(out _, 52).Bind("Picture", out Image avatar).Set<Image>(_ => avatar.Texture =
                Textures.From(new(64, 64), (canvas, box) => Stickers.Avatar(canvas, box, Glyph.Panda, FamilyPalette.Lime))),
            Column.Tight(Texts.Body(Words("<b>Moss</b> proposed a trade")), Texts.Caption(Words("Just now")))).Clickable(),
        Panels.Of(Texts.Title(Words("Title")), Texts.Heading(Words("Heading")), Space.Divider(),
            Panels.Well(Indicators.Empty(Words("Nothing here yet."))).Pad(0))).Width(420);
}
