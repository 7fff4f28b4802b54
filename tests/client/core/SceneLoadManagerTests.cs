/*
 * Loads two scenes in a row and checks that each is announced while the engine services live on.
 * Both scenes carry a loader with an engine template, so the second load could build another
 * engine, and counters record the engines made and the answers received.
 */
namespace Corvane.Client.Tests;

public sealed class SceneLoadManagerTests
{
    [Fact]
    public void Each_load_is_announced_and_the_services_and_their_requests_outlive_it()
    {
        using var app = new ApiTestApp();
        var announced = app.Record(GameEvents.SCENE_LOADED);
        var (enginesMade, answers) = (0, 0);
        Templates.Register(Scenes.PathOf("MainDesktop"), BuildScene);
        Templates.Register(Scenes.PathOf("Vexling"), BuildScene);
        SceneLoadManager.Initialize();

        SceneLoadManager.LoadScene(SceneLoadManager.Scene.Main);
        app.Step();
        var engine = EngineSingleton.Instance!;
        // Keeps the request open across the scene change; it is released only when the second
        // scene is in place.
        app.Server.Hold("/a");
        RemoteAPI.CallAPI("/a", REQUEST_TYPE.GET, _ => answers++);
        SceneLoadManager.LoadScene(SceneLoadManager.Scene.Vexling);
        app.Step();
        app.Server.Release("/a");
        app.Settle();

        Assert.Equal([SceneLoadManager.Scene.Main, SceneLoadManager.Scene.Vexling], announced);
        // One engine for two loaders, and one answer although the scene in which the request began
        // has been replaced.
        Assert.Equal((1, 1), (enginesMade, answers));
        Assert.Same(engine.Node, RoutineRunner.Instance.Node);

        Node BuildScene()
        {
            var scene = new Node("scene");
            scene.Add<EngineLoader>().EngineTemplate = new(BuildEngine);
            return scene;
        }

        Node BuildEngine()
        {
            enginesMade++;
            var node = new Node("engine");
            node.Add<EngineSingleton>();
            node.Add<RoutineRunner>();
            return node;
        }
    }
}
