namespace Corvane.Client.UI;

/// <summary>What every scene is built in: the scaled canvas, and the services that show things over its screens.</summary>
public static class SceneFrame
{
    /// <summary>
    /// The screens lie at the back, then dialogs, flying cards and the tooltip. Pools and the card animator come first
    /// in the tree, so they are there for whatever a screen or a waiting dialog does as it is created.
    /// </summary>
    public static Node Of(string name, params Node[] screens)
    {
        var flyingCards = new Node("FlyingCards").Fill();
        return new Node(name).With(new Canvas()).With(new MobileCanvasScaler()).Holding(
            new Node("Pools").With(new MotherPool()),
            new Node("CardServices").With(new CardAnimatorService { container = flyingCards }).With(new ScreenshotService()),
            new Node("Watchers").With(new ScreenSizeWatcher()).With(new GestureService()),
            new Node("Screens").Fill().With(new SetSafeArea()).Holding(screens),
            new Node("Dialogs").Fill().With(new DialogManager()),
            flyingCards,
            TooltipTemplate.Layer());
    }
}
