/*
 * Builds the account screen: the player's name and ID, a line of description and an entry for each
 * provider. Provider makes the entries alike and hands their parts back through out parameters,
 * which fill the view's fields. UpdateConnectionStatus later uses those fields to show what fits
 * the account's links.
 */
namespace Corvane.Client.Dialogs;

static class ManageAccountDialogTemplate
{
    /// <summary>
    /// Shared by the link and unlink buttons, so an entry keeps its shape when one takes the
    /// other's place.
    /// </summary>
    const float ButtonWidth = 160;

    [Template(ManageAccountDialogController.Template)]
    static Node Build() => Build(new ManageAccountDialogView());

    /// <summary>
    /// The buttons get the view's methods, not its action fields. Those fields are still null while
    /// the tree is built; the methods read them at each press, after the controller's Show has set
    /// them.
    /// </summary>
    static Node Build(ManageAccountDialogView view) =>
        Dialog.Frame(view, "connect-screen-title", 640,
            Column.Tight(
                Texts.Heading(out view.userName).Literal().Ellipsis().Tint(Palette.Gold),
                Row.Of(Texts.Caption("connect-screen-id").OneLine(), Texts.Caption(out view.userId).Tint(Palette.Text)).Gap(8)),
            Texts.Dim(out view.descriptionText),
            Column.Of(
                Provider("Google", view.OnGoogleConnect, view.OnGoogleDisconnect, out view.GoogleConnectedRow,
                    out view.GoogleDisconnectedRow, out view.GoogleConnectButton, out view.GoogleDisconnectButton)
                    .Bind(out view.GoogleRoot),
                Provider("Facebook", view.OnFacebookConnect, view.OnFacebookDisconnect, out view.FacebookConnectedRow,
                    out view.FacebookDisconnectedRow, out view.FacebookConnectButton, out view.FacebookDisconnectButton)
                    .Bind(out view.FacebookRoot),
                Provider("Apple", view.OnAppleConnect, view.OnAppleDisconnect, out view.AppleConnectedRow,
                    out view.AppleDisconnectedRow, out view.AppleConnectButton, out view.AppleDisconnectButton)
                    .Bind(out view.AppleRoot)).Bind(out view.Layout));

    /// <summary>
    /// Builds the rows and buttons for both states at once. ShowProvider then leaves one of the two
    /// status rows active, and at most one of the two buttons.
    /// </summary>
    static Node Provider(
        string name, Action onConnect, Action onDisconnect,
        out Node connectedRow, out Node disconnectedRow, out Button connect, out Button disconnect) =>
        Panels.Entry(
            Pictures.Icon(Glyph.AccountCircle, 44),
            Column.Tight(
                Texts.Strong(Phrase.Raw(name)),
                Status("connect-linked", Glyph.CheckCircle, Palette.Success).Bind(out connectedRow),
                Status("connect-not-linked", Glyph.LinkVariantOff, Palette.DimText).Bind(out disconnectedRow)),
            Buttons.Primary("connect-link").Width(ButtonWidth).OnClick(onConnect).Bind(out connect),
            Buttons.Plain("connect-unlink").Width(ButtonWidth).OnClick(onDisconnect).Bind(out disconnect)).Named(name);

    static Node Status(Phrase text, Glyph icon, Color color) =>
        Row.Of(Pictures.Icon(icon, 16, color), Texts.Caption(text).Tint(color)).Gap(6);
}
