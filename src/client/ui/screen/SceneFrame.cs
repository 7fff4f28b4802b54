namespace Corvane.Client.UI;

/// <summary>What every scene is built in: the scaled canvas, and the services that show things over its screens.</summary>
public static class SceneFrame
{
    /// <summary>
    /// The screens lie at the back, then the cards that fly over them, dialogs, the cards that fly to or from a dialog,
    /// and the tooltip. Pools and the card animator come first in the tree, so they are there for whatever a screen or a
    /// waiting dialog does as it is created.
    /// </summary>
    public static Node Of(string name, params Node[] screens) => Of(name, screens, []);

    /// <param name="overDialogs">What stays in view over any dialog, such as news that pops up.</param>
    public static Node Of(string name, Node[] screens, Node[] overDialogs)
    {
        var (flyingCards, flyingOverDialogs) = (new Node("FlyingCards").Fill(), new Node("FlyingOverDialogs").Fill());
        var dialogs = new Node("Dialogs").Fill().With(new DialogManager());
        var animator = new CardAnimatorService { container = flyingCards, overDialogs = flyingOverDialogs, dialogs = dialogs };
        return new Node(name).With(new Canvas()).With(new MobileCanvasScaler()).Holding(
            new Node("Pools").With(new MotherPool()),
            new Node("CardServices").With(animator).With(new ScreenshotService()),
            new Node("Watchers").With(new ScreenSizeWatcher()).With(new GestureService()),
            new Node("Screens").Fill().With(new SetSafeArea()).Holding(screens),
            flyingCards,
            dialogs,
            flyingOverDialogs,
            new Node("OverDialogs").Fill().With(new SetSafeArea()).Holding(overDialogs),
            TooltipTemplate.Layer());
    }
}
