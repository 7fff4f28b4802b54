/*
 * Builds the small dialog with a user's picture and name above two buttons, and binds it to a new
 * view; the name and picture stay unset until the controller calls ShowUser.
 */
namespace Corvane.Client.Dialogs;

static class UserNavigationDialogTemplate
{
    [Template(UserNavigationDialogController.Template)]
    static Node Build()
    {
        var view = new UserNavigationDialogView();
        return Dialog.Bare(view, 460,
            Dialog.Header(
                Row.Of(Pictures.Avatar(out view.avatar), Texts.Heading(out view.headerText).Literal().Ellipsis()),
                view.OnClosePressed),
            Buttons.Primary("user-navigation-pack", Glyph.Cards).OnClick(view.OnPressGoToPack),
            Buttons.Plain("user-navigation-profile", Glyph.AccountCircle).OnClick(view.OnPressGoToProfile));
    }
}
