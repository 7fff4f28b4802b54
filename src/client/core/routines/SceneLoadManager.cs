namespace Corvane.Client.Core;

/// <summary>Loads the game's scenes and announces each completed load on the bus.</summary>
public static class SceneLoadManager
{
    public enum Scene { Bootstrap, Main, Vexling, Solitaire }

    static readonly AppLocal<Scene> requested = new(() => Scene.Bootstrap);

    /// <summary>The scene asked for last: the one showing, or the one on its way.</summary>
    public static Scene Requested => requested.Value;

    public static void Initialize()
    {
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Loaded += OnSceneLoaded;
    }

    /// <summary>Asks for the scene; the load completes later.</summary>
    public static void LoadScene(Scene scene)
    {
        requested.Value = scene;
        Scenes.Load(scene switch
        {
            Scene.Bootstrap => "Bootstrap",
            Scene.Vexling => "Vexling",
            Scene.Solitaire => "Solitaire",
            _ => "MainDesktop",
        });
    }

    static void OnSceneLoaded(string name)
    {
        CardContainerService.Clear();
        EventManager.DispatchEvent(GameEvents.SCENE_LOADED, requested.Value);
    }
}
