namespace Corvane.Client.Screens;

/// <summary>The pieces that show users on the pack, explorer and vault screens.</summary>
public static class UserTemplates
{
    /// <summary>A user's avatar, name, level and status. In a row it takes the spare width.</summary>
    public static Node Header(out PlayerDetailsView view)
    {
        view = new();
        var timer = new StealLockTimerComponent();
        view.stealTimer = timer;
        var header = Row.Of(
            Pictures.Avatar(out view.profileImage).With(timer).Holding(StealLock(timer).Hidden()),
            Column.Of(
                Row.Of(Texts.Heading(out view.nameText).Literal().Ellipsis(), Tags(view).Hidden().Bind(out view.tags)),
                Texts.Caption(out view.statusText).Literal().Ellipsis()).Gap(2));
        return Row.Of(header.Named("UserHeader").Pad(new Padding { Right = 16 }).With(view).Clickable(32).OnClick(view.OnClick)
            .With(new DynamicTooltipComponent())).FlexWidth();
    }

    static Node Tags(PlayerDetailsView view) => Row.Of(
            Row.Of(Tag("user-level"), Tag(Phrase.None).Bind(out view.levelText), Tag(Phrase.Raw("·"))).Gap(4).Bind(out view.levelBar),
            Tag(Phrase.None).Bind(out view.playstyleText))
        .Gap(4).Pad(10, 0).Height(28).Background(Palette.Control, 8);

    static Node Tag(Phrase text) => Texts.Caption(text).Tint(Palette.Text).Set<Label>(label => label.Wrap = false);

    static Node StealLock(StealLockTimerComponent timer) => new Node("StealLock").Fill(-4)
        .With(timer.timerImage = new() { Texture = Textures.Ring, Color = Palette.Danger, FillMethod = FillMethod.Radial })
        .Holding(Badge(Glyph.Lock).Pin(Alignment.LowerRight));

    static Node Badge(Glyph icon) =>
        Row.Centered(Pictures.Icon(icon, 14)).Size(24).Background(Textures.Box(Palette.Danger, Color.White, 12, 2));
}
