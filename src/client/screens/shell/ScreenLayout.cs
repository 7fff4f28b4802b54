namespace Corvane.Client.Screens;

/// <summary>The frame that the main screens have in common.</summary>
public static class ScreenLayout
{
    public static float TopBarHeight(bool narrow) => narrow ? 128 : Metrics.TopBarHeight;

    /// <summary>A screen's root: the controller, and under it the view as a padded column beside and below the bars.</summary>
    public static Node Of(Component controller, Component view, params Node[] content) =>
        new Node(controller.GetType().Name).Fill().With(controller)
            .Holding(Page(content).Named(view.GetType().Name).With(view));

    /// <summary>A padded column that takes the room the bars leave. Its parent must fill the window.</summary>
    public static Node Page(params Node[] content) => Column.Of(content).Gap(16).Adapt((page, narrow) => page
        .Fill(new Padding { Left = narrow ? 0 : Metrics.RailWidth, Top = TopBarHeight(narrow) })
        .Pad(narrow ? new Padding(16, 16, 16, 0) : new Padding(28, 28, 20, 0)));

    /// <summary>
    /// Takes a page's spare height and runs out over its margins: for pack displays, which have their own. The content
    /// fills what runs out, so that offsets a view gives it are its own and leave the margins as they are.
    /// </summary>
    public static Node Bleed(Node content) => new Node("Bleed").Flex().Holding(
        new Node("Margins").Holding(content.Fill())
            .Adapt((node, narrow) => node.Fill(narrow ? new Padding(-16, -16, -8, 0) : new Padding(-28, -28, -8, 0))));
}
