namespace Corvane.Client.Dialogs;

static class ManageFriendsDialogTemplate
{
    [Template(ManageFriendsDialogController.Template)]
    static Node Build()
    {
        var view = new ManageFriendsDialogView();
        return Dialog.Over(view, Dialog.Panel(760,
                Row.Of(
                    Texts.Heading("manage-friends-title").Named("Title").FlexWidth(),
                    Buttons.Icon(Glyph.HelpCircleOutline, "manage-friends-help").OnClick(view.OnClickHelp),
                    Dialog.CloseButton(view.OnClosePressed)),
                Responsive.Stack(
                    Dropdowns.Of(out view.filterDropdown).MinWidth(220).OnPick(view.OnTabSelected),
                    Row.Of(
                        Fields.Text(out view.searchField, "find-player-hint", limit: 40).FlexWidth()
                            .OnSubmit(_ => view.OnClickFind()),
                        Buttons.Primary("find-player-find", Glyph.Magnify).OnClick(view.OnClickFind)).FlexWidth()),
                Lists.Vertical(out view.adapterList).WithEmptyLine("manage-friends-no-followers", Glyph.AccountGroupOutline)
                    .Adapt((list, narrow) => list.Height(narrow ? 700 : 540).MinHeight(160)))
            .Gap(16).Pad(Metrics.DialogPadding));
    }

    [Template(FriendListItem.TemplatePath)]
    static Node BuildRow()
    {
        var row = new FriendListItem { textColor = Palette.Text, textHoveredColor = Palette.Gold };
        return Panels.Entry(
                UserTemplates.Icon(out row.userIcon),
                Texts.Strong(out row.nameText).Literal().Ellipsis().FlexWidth(),
                Pictures.Icon(Glyph.ChevronRight, color: Palette.DimText),
                new Node("Selected").Background(Textures.Outline(Metrics.PanelRadius, 2), Palette.Gold).Fill().Hidden()
                    .Bind(out row.selectionOutline))
            .Named("Friend").Gap(20).Pad(20, 0).Size(480, 76).With(row).Clickable().OnClick(row.OnClick).Bind(out row.mainButton);
    }
}
