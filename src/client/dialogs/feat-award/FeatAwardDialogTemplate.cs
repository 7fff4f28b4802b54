/*
 * Builds the award dialog's tree and binds its parts to the view's fields, which the view fills in
 * once it is given the feat. The share and close buttons call methods of the view.
 */
namespace Corvane.Client.Dialogs;

static class FeatAwardDialogTemplate
{
    [Template(FeatAwardDialogController.Template)]
    static Node Build()
    {
        var view = new FeatAwardDialogView { badgeTemplate = new(() => BadgeIcon.Build(out _, 64)) };
        var root = Dialog.Frame(view, "feat-award-heading", 560,
            FeatDialogTemplate.Showcase(out view.featCard, 190),
            Texts.Strong(out view.titleText).Centered(),
            Flow.Centered(
                Reward(Pictures.Credits(32)).Bind(out view.creditsReward),
                Reward(Pictures.Tickets(32)).Bind(out view.ticketsReward)),
            Flow.Centered().Bind(out view.badgeGrid),
            Grid.Of(Metrics.Card).Bind(out view.cardGrid),
            Dialog.Actions(
                Buttons.Plain("feat-award-share", Glyph.ShareVariant).OnClick(view.OnPressShare).Bind(out view.shareContainer),
                Buttons.Primary("ok").MinWidth(140).OnClick(view.OnClosePressed)));
        // From here on the code needs the fields that the out arguments above have filled. The
        // card's node is what gets captured as the picture to share.
        view.featCardRectTransform = view.featCard.Node;
        // Decided once, as the dialog is built: the view's EnableFacebookshare does not touch the
        // control.
        view.shareContainer.SetActive(FeatAwardDialogController.CanShare);
        return root.Bind("DialogPanel", out view.layout).With(new OnStartedSFX { sound = Sounds.PrizeClaim });
    }

    /// <summary>
    /// The label starts empty; the view's ShowReward finds it by its type and writes the amount.
    /// </summary>
    static Node Reward(Node icon) => Panels.Pill(icon, Texts.Heading(Phrase.None).OneLine());
}
