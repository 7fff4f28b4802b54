/*
 * Runs small trees of nodes through an app and compares the exact order of the calls that their
 * components receive. Probed gives a node a Probe that writes to the shared calls list, and xUnit
 * makes a new instance of the class per test, so each test starts with an empty list. A test
 * creates its TestApp first, puts a root into the scene with Scenes.Add and then steps the app,
 * which brings the starts and frames.
 */
namespace Corvane.Engine.Tests;

public class LifetimeTests
{
    readonly List<string> calls = [];

    /// <summary>
    /// The Probe is added before the parent is set, so that it is already there to record the calls
    /// when the parent is in a live scene. Without a parent the node stays outside the scene until
    /// it is passed to Scenes.Add.
    /// </summary>
    Node Probed(string name, Node? parent = null)
    {
        var node = new Node(name);
        node.Add(new Probe(calls));
        if (parent is not null)
            node.SetParent(parent);
        return node;
    }

    [Fact]
    public void A_tree_is_created_whole_when_it_enters_the_scene_and_inactive_nodes_are_left_out()
    {
        using var app = new TestApp();
        var root = Probed("root");
        Probed("child", root);
        // It is switched off before the root enters the scene, so not even a "hidden created" may
        // turn up in the list below.
        Probed("hidden", root).SetActive(false);
        Assert.Empty(calls);

        Scenes.Add(root);
        app.Step();
        root.Destroy();
        app.Step();

        Assert.Equal(
            ["root created", "child created", "root activated", "child activated", "root started", "child started",
             "root frame", "child frame", "root deactivated", "child deactivated", "root destroyed", "child destroyed"], calls);
    }

    [Fact]
    public void A_component_that_wants_no_frames_gets_no_frame_calls_and_stays_active_in_every_other_way()
    {
        using var app = new TestApp();
        var node = Scenes.Add(Probed("node"));
        var probe = node.Get<Probe>()!;
        // This comes before the first step, so the node still gets its start in that step but no
        // frame.
        probe.Frames = false;
        app.Step();
        Assert.Equal(["node created", "node activated", "node started"], calls);

        // Asked for again within a frame, it is called once.
        probe.Frames = true;
        app.Step();
        probe.Frames = false;
        probe.Frames = true;
        app.Step();
        probe.Frames = false;
        node.SetActive(false);
        node.SetActive(true);
        app.Run(1);
        // The slice skips the three calls checked above. Two steps with frames wanted give two
        // entries, although the second followed an off and on, and activating again brings no
        // second start.
        Assert.Equal(["node frame", "node frame", "node deactivated", "node activated"], calls[3..]);
        Assert.True(probe.IsActiveAndEnabled);

        probe.Frames = true;
        app.Step();
        Assert.Equal("node frame", calls[^1]);
    }

    [Fact]
    public void A_node_may_destroy_itself_and_rescue_a_child_while_it_is_deactivated()
    {
        using var app = new TestApp();
        var root = Scenes.Add(Probed("root"));
        var child = Probed("child", root);
        // Runs in the middle of the root's own deactivation, so the tree changes while the engine
        // is still working through it.
        root.Get<Probe>()!.WhenDeactivated = () =>
        {
            child.SetParent(null);
            root.Destroy();
        };

        root.SetActive(false);
        // The root is already destroyed by now, and a second call must not report it again. No
        // step follows, so the rescue and the destruction must be complete when these calls
        // return.
        root.Destroy();

        Assert.Single(calls, "root destroyed");
        Assert.Equal([child], app.App.Stage.Children);
        Assert.True(child.ActiveInScene);
    }

    [Fact]
    public void A_scene_loads_later_after_the_old_one_is_gone_and_kept_roots_stay()
    {
        using var app = new TestApp();
        Templates.Register(Scenes.PathOf("Next"), () => Probed("new"));
        Scenes.Add(Probed("old"));
        var kept = Scenes.Add(new Node("kept"));
        kept.KeepAcrossScenes();
        Scenes.Loaded += name => calls.Add("loaded " + name);
        // Drops "old created" and "old activated", which Scenes.Add has already caused. "old
        // started" is missing below because the step changes scenes before it starts nodes.
        calls.Clear();

        Scenes.Load("Next");
        Assert.Empty(calls);
        app.Step();

        Assert.Equal(
            ["old deactivated", "old destroyed", "new created", "new activated", "loaded Next", "new started", "new frame"],
            calls);
        // The kept root was there first, yet it ends up after the root of the new scene. It has no
        // Probe, so it adds nothing to the calls.
        Assert.Same(kept, app.App.Stage.Children[^1]);
    }

    [Fact]
    public void App_locals_are_separate_for_each_app()
    {
        var local = new AppLocal<int>(() => 7);
        using var first = new TestApp();
        local.Value++;
        using var second = new TestApp();
        // Creating the second app made it the current one, and its value comes fresh from the
        // factory. Stepping the first app makes that current again, with its 7 raised to 8.
        Assert.Equal(7, local.Value);
        first.Step();
        Assert.Equal(8, local.Value);
    }
}
