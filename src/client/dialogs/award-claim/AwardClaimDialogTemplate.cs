namespace Corvane.Client.Dialogs;

static class AwardClaimDialogTemplate
{
    [Template(AwardClaimDialogController.Template)]
    static Node Build()
    {
        var view = new AwardClaimDialogView();
        var root = Dialog.Bare(view, 520,
            Texts.Title(out view.header).Centered(),
            Celebration.Spotlight(200, Celebration.Medallion(Glyph.Gift, 112)).Bind(out view.giftEmblem),
            new Node("Card").Height(300).Holding(Celebration.Rays(330)).Hidden().Bind(out view.achievementCardContainer),
            Texts.Body(out view.mainText).Centered(),
            Texts.Dim(out view.secondaryText).Centered(),
            Row.Centered(
                Panels.Pill(Pictures.Credits(), Texts.Heading(out view.creditsText).OneLine()).Bind(out view.creditsContainer),
                Panels.Pill(Pictures.Tickets(), Texts.Heading(out view.ticketsText).OneLine()).Bind(out view.ticketsContainer)),
            Dialog.Actions(
                    Buttons.Primary("award-claim").MinWidth(220).Sound(Sounds.PrizeClaim).OnClick(view.OnPressClaim)
                        .Bind(out view.claimButton))
                .Align(Alignment.MiddleCenter));
        (view.layout, view.window) = (root.Part("Body"), root.Part("DialogPanel"));
        return root.Heralded(Sounds.Fanfare);
    }
}
