namespace Corvane.Client.Screens;

/// <summary>The scene the game is played in: every main screen, the bars, and what lies over them.</summary>
static class MainScene
{
    // Screens hear of a new mode in the order they stand here, and the explorer must hear before the split screen.
    // The navigation bar announces the first mode as it starts, so all that subscribes on starting stands before it.
    [Scene("MainDesktop")]
    static Node Build()
    {
        var topBar = new TopBarController();
        return SceneFrame.Of("MainDesktop", [
            Panels.Ground(),
            PackTemplate.Build(),
            ExplorerTemplate.Build(),
            SplitScreenTemplate.Build(),
            VaultTemplate.Build(),
            MarketTemplate.Build(),
            ArcadeMenuTemplate.Build(),
            new Node("Forum").With(new ForumView()),
            TopBarTemplate.Build(topBar),
            NavigationTemplate.Build(),
            SettingsMenuTemplate.Build(topBar),
            ActionConfirmationTemplate.Build(),
            PinchZoom()],
            [PopupTemplate.Layer()]);
    }

    static Node PinchZoom()
    {
        var node = new Node("Pinch").With(out PinchGestureComponent gesture).With(out PinchZoomController zoom);
        gesture.onPinch += zoom.OnPinch;
        gesture.onPinchEnd += zoom.OnPinchEnd;
        return node;
    }
}
