namespace Corvane.Client.UI;

/// <summary>What every scene is built in: the scaled canvas, and the services that show things over its screens.</summary>
public static class SceneFrame
{
    /// <summary>
    /// The screens lie at the back, then dialogs, flying cards and the tooltip. Pools come first in the tree, so they
    /// are there for whatever a screen or a waiting dialog does as it is created.
    /// </summary>
    public static Node Of(string name, params Node[] screens) =>
        new Node(name).With(new Canvas()).With(new MobileCanvasScaler()).Holding(
            new Node("Pools").With(new MotherPool()),
            new Node("Watchers").With(new ScreenSizeWatcher()).With(new GestureService()),
            new Node("Screens").Fill().With(new SetSafeArea()).Holding(screens),
            new Node("Dialogs").Fill().With(new DialogManager()),
            TooltipTemplate.Layer());
}
