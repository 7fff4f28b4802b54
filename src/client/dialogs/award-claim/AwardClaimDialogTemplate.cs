/*
 * Builds the award dialog and hands its parts to the view. Everything an award might need is built
 * here, and ShowAward then hides or reveals parts to suit it.
 */
namespace Corvane.Client.Dialogs;

static class AwardClaimDialogTemplate
{
    [Template(AwardClaimDialogController.Template)]
    static Node Build()
    {
        var view = new AwardClaimDialogView();
        // The achievement card's node starts hidden with its halo inside, so both appear together
        // when ShowCard swaps it for the gift emblem. The two pills share one row, which the view
        // reaches as their parent.
        var root = Dialog.Bare(view, 520,
            Texts.Title(out view.header).Centered(),
            GoodNews.Spotlight(200, GoodNews.Medallion(Glyph.Gift, 112)).Bind(out view.giftEmblem),
            new Node("Card").Height(300).Holding(Celebration.Halo(350, Palette.Gold)).Hidden()
                .Bind(out view.achievementCardContainer),
            Texts.Body(out view.mainText).Centered(),
            Texts.Dim(out view.secondaryText).Centered(),
            Row.Centered(
                Panels.Pill(Pictures.Credits(), Texts.Heading(out view.creditsText).OneLine()).Bind(out view.creditsContainer),
                Panels.Pill(Pictures.Tickets(), Texts.Heading(out view.ticketsText).OneLine()).Bind(out view.ticketsContainer)),
            GoodNews.Action(
                Buttons.Primary("award-claim").Sound(Sounds.PrizeClaim).OnClick(view.OnPressClaim).Answers().Bind(out view.claimButton)));
        (view.layout, view.window) = (root.Part("Body"), root.Part("DialogPanel"));
        return root.Heralded(Sounds.Fanfare);
    }
}
