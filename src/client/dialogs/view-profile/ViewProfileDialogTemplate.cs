/*
 * Builds the profile dialog and the rows of its to-do list. Build creates the view with its icons,
 * then the three sliding panels, and sets them under the header, the action buttons and the tab
 * bar; the helper methods each make one section and bind its nodes to the view. Nodes passed to
 * Adapt change with the width, so narrow screens get a taller dialog with stacked parts.
 */
namespace Corvane.Client.Dialogs;

static class ViewProfileDialogTemplate
{
    const int NoteLimit = 250;

    [Template(ViewProfileDialogController.Template)]
    static Node Build()
    {
        // The loaded icons keep this order in relationshipIcons, so moving an entry changes the
        // index of its icon.
        string[] relationships = [FriendIcons.Block, FriendIcons.Stranger, FriendIcons.Following, FriendIcons.Trust];
        // Group icons are loaded for the numbers 0 to GroupCount - 1, the same range that the
        // controller cycles through.
        var view = new ViewProfileDialogView
        {
            groupIcons =
                [.. Enumerable.Range(0, ViewProfileDialogView.GroupCount).Select(FriendIcons.Group).Select(FriendIcons.Load)],
            relationshipIcons = [.. relationships.Select(FriendIcons.Load)],
        };
        // The order is info, activities, comments. It matches the slides in the controller, which
        // bring comments in from the right and activities back from the left.
        var panels = Widgets.Slides(out view.panelSlider,
            Info(view),
            MessagePages.Activities(out view.activityAdapter).WithSpinner(out view.activitySpinner),
            MessagePages.Comments(out view.commentPage).WithSpinner(out view.commentsSpinner));

        // A narrow layout puts the to-do list and the note below each other, so the panels get a
        // height of 660 instead of 440.
        return Dialog.Over(view, Dialog.Panel(840,
                Header(view),
                Actions(view).Bind(out view.manageButtonContainer),
                TabBars.Of(out view.tabBar).Set<TabBar>(bar => bar.OnTabChanged += view.OnTabSelected),
                panels.Adapt((node, narrow) => node.Height(narrow ? 660 : 440).MinHeight(300)))
            .Gap(16).Pad(Metrics.DialogPadding));
    }

    [Template(ToDoListItem.TemplatePath)]
    static Node BuildToDoRow()
    {
        var row = new ToDoListItem();
        return Row.Of(Pictures.Slot(out row.image, 40, 40), Texts.Body(out row.text).Ellipsis().FlexWidth())
            .Named("ToDo").Height(48).With(row);
    }

    /// <summary>
    /// The joined and last seen dates are 20 apart side by side, but only 2 when a narrow layout
    /// stacks them.
    /// </summary>
    static Node Header(ViewProfileDialogView view) => Row.Of(
        Pictures.Avatar(out view.icon, 96),
        Column.Tight(
            Texts.Title(out view.nameText).Named("Title").Literal().Ellipsis(),
            Column.Of(
                    Row.Of(Panels.Chip(out view.playStyleText), Texts.Caption(out view.idText).OneLine()),
                    Responsive.Stack(Texts.Caption(out view.joinedText), Texts.Caption(out view.lastSeenText))
                        .Adapt((dates, narrow) => dates.Gap(narrow ? 2 : 20)))
                .Gap(6).Bind(out view.statTextContainer)),
        Dialog.CloseButton(view.OnClosePressed).AlignSelf(Alignment.UpperRight)).Gap(20);

    /// <summary>
    /// The permissions and group buttons have empty picture slots here, to be filled with the icons
    /// of the user shown. The group button has no text, which is why it carries a tooltip.
    /// </summary>
    static Node Actions(ViewProfileDialogView view) => Flow.Of(
        Buttons.Primary("profile-message", Glyph.Email).OnClick(view.OnMessageUserPressed),
        Buttons.Of(ButtonSkin.Plain,
                Pictures.Slot(out view.relationshipButtonIcon, 28, 28),
                Texts.Of("profile-permissions", TextStyle.Control).OneLine())
            .OnClick(view.OnManagePermissionsPressed),
        Buttons.Of(ButtonSkin.Plain, Pictures.Slot(out view.groupButtonIcon, 28, 28))
            .Named("FriendGroup").Pad(0).Size(Metrics.ControlHeight).With(out view.groupButtonTooltip)
            .OnClick(view.OnCycleGroupPressed));

    /// <summary>
    /// The status belongs to the other user, so its input field is made read-only. The two halves
    /// below it turn from a row into a column when the layout is narrow.
    /// </summary>
    static Node Info(ViewProfileDialogView view) => Column.Of(
        Fields.Labelled("profile-status",
            Fields.Multiline(out view.statusText, "profile-no-status", height: 80)
                .Set<TextInput>(status => status.ReadOnly = true).With(out view.statusTooltip)),
        Row.Stretched(ToDo(view), Note(view)).Gap(16).FlexHeight().Bind(out view.notesAndToDo)
            .Adapt((node, narrow) => node.Set<StackLayout>(stack => stack.Direction = narrow ? Axis.Vertical : Axis.Horizontal)))
        .Named("PlayerInfo").Gap(16);

    /// <summary>
    /// List, spinner and empty line lie on top of each other in one box, so switching between them
    /// does not move the layout. The empty line starts hidden because nothing is known until the
    /// load ends.
    /// </summary>
    static Node ToDo(ViewProfileDialogView view) => Half(
        Texts.Caption("profile-to-do"),
        Layers.Of(
                Scrolls.Vertical(Column.Of().Gap(4)).Bind(out view.todoScroll),
                Indicators.Spinner().Bind(out view.todoSpinner),
                Indicators.Empty("profile-no-to-do", Glyph.PlaylistCheck).Hidden().Bind(out view.todoEmptyLine))
            .Pad(Metrics.Gap, 8).Background(Textures.Well).FlexHeight());

    /// <summary>
    /// NoteLimit is handed to the field as its limit. Each edit goes through the view to the
    /// controller, which keeps the text until the dialog closes.
    /// </summary>
    static Node Note(ViewProfileDialogView view) => Half(
        Row.Of(Texts.Caption("profile-note").FlexWidth(), Texts.Caption(out view.notesCharLimitText).OneLine()),
        Fields.Multiline(out view.notesText, "profile-note-hint", NoteLimit).MinHeight(52).FlexHeight()
            .OnChange(view.OnNoteChanged));

    // Asking for the same small room makes the two halves equal, whatever they hold.
    static Node Half(Node caption, Node box) => Column.Of(caption, box).Gap(4).Size(1).Flex();
}
