/*
 * Builds the support dialog's node tree, with the text label bound to the view and its link
 * touches sent to OnLinkTouched.
 */
namespace Corvane.Client.Dialogs;

static class ContactSupportDialogTemplate
{
    [Template(ContactSupportDialogController.Template)]
    static Node Build()
    {
        var view = new ContactSupportDialogView();
        return Dialog.Frame(view, "menu-support", 560,
            Pictures.Icon(Glyph.Lifebuoy, 88, Palette.Gold).AlignSelf(Alignment.MiddleCenter),
            Texts.Body(out view.mainText).Centered().OnLink(view.OnLinkTouched));
    }
}
