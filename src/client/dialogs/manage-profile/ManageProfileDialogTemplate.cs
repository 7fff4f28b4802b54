namespace Corvane.Client.Dialogs;

static class ManageProfileDialogTemplate
{
    // Longer than a valid name, so that a pasted one is refused with a reason and not cut short in silence.
    const int NameLimit = 40;
    const int StatusLimit = 100;

    [Template(ManageProfileDialogController.Template)]
    static Node Build()
    {
        var view = new ManageProfileDialogView();
        return Dialog.Frame(view, "profile-title", 640,
            Row.Of(
                Pictures.Avatar(out view.profilePic, 120),
                Column.Tight(
                    Texts.Strong(out view.idText),
                    Texts.Caption(out view.joinedText),
                    Space.Of(6),
                    Buttons.Plain("profile-change-picture", Glyph.ImageEdit).AlignSelf(Alignment.MiddleLeft)
                        .OnClick(view.OnClickChangePicture))).Gap(24),
            Fields.Labelled("profile-name",
                Fields.Text(out view.screenNameField, limit: NameLimit).OnChange(view.OnScreenNameChanged)),
            Fields.Labelled("profile-status",
                Fields.Text(out view.statusField, "profile-status-hint", StatusLimit).OnChange(view.OnStatusChanged)),
            Fields.Labelled("profile-play-style", Dropdowns.Of(out view.playStyleDropdown).OnPick(view.OnPlayStyleChanged)),
            Texts.Caption(out view.styleDescriptionText),
            Dialog.Actions(
                Layers.Of(Indicators.Spinner(28)).Size(40, Metrics.ControlHeight).Hidden().Bind(out view.savingSpinner),
                Buttons.Plain("profile-manage-account", Glyph.AccountKey).OnClick(view.OnManageAccount),
                Buttons.Primary("profile-save", Glyph.Check).OnClick(view.OnClickAccept)));
    }
}
