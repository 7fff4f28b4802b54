/*
 * Assembles the nodes that show users and fills the fields of the components behind them: a
 * details view for the header, a list component for the carousel and an NPCIcon for a portrait.
 * The public builders create the component, bind its fields while building, and hand it back
 * through an out argument. Portrait serves both the carousel item, which adds a name below it, and
 * Icon, which leaves nameText null.
 */
namespace Corvane.Client.Screens;

/// <summary>The pieces that show users on the pack, explorer and vault screens.</summary>
public static class UserTemplates
{
    /// <summary>
    /// NPCListItemPool asks for its icons by this path, and the attribute on CarouselItem carries
    /// the same constant, so the two cannot drift apart.
    /// </summary>
    public const string IconPath = "Prefabs/UI/NPCIcon";

    /// <summary>A user's avatar, name, level and status. In a row it takes the spare width.</summary>
    public static Node Header(out PlayerDetailsView view)
    {
        view = new();
        // Held in a local of its own type, because stealTimer is declared as the base type and
        // StealLock needs timerImage.
        var timer = new StealLockTimerComponent();
        view.stealTimer = timer;
        // The lock, the tags and the status start hidden: the timer shows the first, Init the
        // second, and UpdateStatus the third once there is text.
        var header = Row.Of(
            Pictures.Avatar(out view.profileImage).With(timer).Holding(StealLock(timer).Hidden()),
            Column.Of(
                Row.Of(Texts.Heading(out view.nameText).Literal().Ellipsis(), Tags(view).Hidden().Bind(out view.tags)),
                Texts.Caption(out view.statusText).Literal().Ellipsis().Hidden()).Gap(2));
        // The outer row takes the spare width, while the press and the tooltip belong to the inner
        // header.
        return Row.Of(header.Named("UserHeader").Pad(new Padding { Right = 16 }).With(view).Clickable(32).OnClick(view.OnClick)
            .With(new DynamicTooltipComponent())).FlexWidth();
    }

    /// <summary>The panel with the category dropdown, the search button and the carousel of users.</summary>
    public static Node Carousel(out NPCIconListComponent list)
    {
        list = new();
        // The dropdown is 220 wide, and in a narrow window it also takes the spare width.
        var controls = Row.Of(
            Fields.Dropdown(out list.categoryDropdown).Width(220).Adapt((node, narrow) => node.FlexWidth(narrow ? 1 : 0)),
            Buttons.Icon(Glyph.Magnify, "users-search").OnClick(list.OnPressSearch));
        var panel = Carousels.Panel(controls, list).Named("Users");
        list.adapter.Node.WithEmptyLine("users-empty", Glyph.AccountOffOutline);
        return panel;
    }

    /// <summary>The avatar with its level and steal mark alone, for a row that only calls <see cref="NPCIcon.Init"/>.</summary>
    public static Node Icon(out NPCIcon icon) => Portrait(icon = new()).With(icon);

    [Template(IconPath)]
    static Node CarouselItem()
    {
        var icon = new NPCIcon();
        return Carousels.Item(icon, out icon.container, 104,
            Portrait(icon), Texts.Caption(out icon.nameText).Tint(Palette.Text).Literal().Ellipsis().Centered().MaxWidth(96));
    }

    /// <summary>
    /// The level and the steal mark are bound as separate nodes because NPCIcon.Init switches them
    /// separately: a rat shows the mark but no level. The level's box is at least as wide as it is
    /// high, 22, and grows with longer numbers.
    /// </summary>
    static Node Portrait(NPCIcon icon) => Pictures.Avatar(out icon.profilePic, 56).Holding(
        Row.Centered(Texts.Of(out icon.levelText, TextStyle.Strong with { Size = 15 }).OneLine()).Pad(6, 0).Height(22)
            .MinWidth(22).Background(Textures.Box(Palette.Ground, Palette.Outline, 11))
            .Pin(Alignment.LowerLeft, -8).Bind(out icon.levelPanel),
        Badge(Glyph.HandBackRight).Pin(Alignment.UpperRight, 8, 2).Bind(out icon.stealFlair));

    /// <summary>
    /// The dot belongs to levelBar, so hiding the level of a rat takes the separator away with it.
    /// </summary>
    static Node Tags(PlayerDetailsView view) => Row.Of(
            Row.Of(Tag("user-level"), Tag(Phrase.None).Bind(out view.levelText), Tag(Phrase.Raw("·"))).Gap(4)
                .Bind(out view.levelBar),
            Tag(Phrase.None).Bind(out view.playstyleText))
        .Gap(4).Pad(10, 0).Height(28).Background(Palette.Control, 8);

    static Node Tag(Phrase text) => Texts.Caption(text).Tint(Palette.Text).Set<Label>(label => label.Wrap = false);

    /// <summary>
    /// Sets timer.timerImage as it builds. The timer component itself sits on the avatar, so
    /// switching this node off hides the ring and its lock badge without switching off the timer's
    /// own node. The negative fill lets the ring reach 4 units beyond the picture.
    /// </summary>
    static Node StealLock(StealLockTimerComponent timer) => new Node("StealLock").Fill(-4)
        .With(timer.timerImage = new() { Texture = Textures.Ring, Color = Palette.Danger, FillMethod = FillMethod.Radial })
        .Holding(Badge(Glyph.Lock).Pin(Alignment.LowerRight));

    static Node Badge(Glyph icon) =>
        Row.Centered(Pictures.Icon(icon, 14)).Size(24).Background(Textures.Box(Palette.Danger, Color.White, 12, 2));
}
