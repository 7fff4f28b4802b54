/*
 * Builds the top bar in a portrait and a landscape form, both held in the tree at once. Each form
 * writes its labels and container into its own component, and the view switches between the two.
 * One controller serves both, so a tap on the credits does the same in either.
 */
namespace Corvane.Client.Arcade;

/// <summary>The bar over an arcade game. Its left end is kept free for the game's own way out.</summary>
public static class ArcadeTopBarTemplate
{
    public static Node Build(Phrase title)
    {
        // Both components must exist before Form runs, as it fills their fields.
        var view = new ArcadeTopBarView { PortraitComponent = new(), LandscapeComponent = new() };
        var controller = new ArcadeTopBarController(view);
        return Panels.Bar(
                Form(view.PortraitComponent, controller, title, landscape: false),
                Form(view.LandscapeComponent, controller, title, landscape: true))
            .Named("ArcadeTopBar").With(view).With(controller);
    }

    static Node Form(ArcadeTopBarViewComponent form, ArcadeTopBarController controller, Phrase title, bool landscape)
    {
        var credits = Panels.Pill(Pictures.Credits(), Texts.Strong(out form.creditsText).OneLine()).Named("Credits");
        // Only the wider form has room for the plus sign; the credits can be clicked in both.
        if (landscape)
            credits.Holding(Pictures.Icon(Glyph.PlusCircle, 20, Palette.DimText));

        form.container = Row.End(
                credits.Clickable(24).Tooltip("top-bar-credits").OnClick(controller.OnCreditsClicked),
                Panels.Pill(Pictures.Tickets(), Texts.Strong(out form.ticketsText).OneLine()).Named("Tickets")
                    .Tooltip("top-bar-tickets"))
            .Width(landscape ? 720 : 320).Pin(Alignment.MiddleRight, -20);
        // The 84 units on the left keep the title clear of the game's way out.
        return new Node(landscape ? "Landscape" : "Portrait").Fill().With(form).Holding(
            Texts.Heading(title).OneLine().Width(landscape ? 320 : 180).Pin(Alignment.MiddleLeft, 84), form.container);
    }
}
