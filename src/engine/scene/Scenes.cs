namespace Corvane.Engine;

/// <summary>Registers a template as the scene of that name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : TemplateAttribute(Scenes.PathOf(name));

/// <summary>Replaces the root nodes of the running app, except those kept across scenes.</summary>
public static class Scenes
{
    static readonly AppLocal<Loader> loader = new(() => new());

    /// <summary>Raised with the scene's name once all of it is created and before any of it has started.</summary>
    public static event Action<string>? Loaded
    {
        add => loader.Value.Loaded += value;
        remove => loader.Value.Loaded -= value;
    }

    public static string? Current => loader.Value.Current;

    public static string PathOf(string name) => "Scenes/" + name;

    /// <summary>Loads the scene at the start of the next frame; the last one asked for wins.</summary>
    public static void Load(string name) => loader.Value.Requested = name;

    /// <summary>Loads the app's first scene at once, without raising <see cref="Loaded"/>.</summary>
    public static void Start(string name) => loader.Value.Replace(name);

    /// <summary>Makes a tree a root of the current scene.</summary>
    public static Node Add(Node root)
    {
        root.SetParent(null);
        return root;
    }

    sealed class Loader : IAppService
    {
        public Action<string>? Loaded { get; set; }

        public string? Requested { get; set; }

        public string? Current { get; private set; }

        public void BeforeFrame()
        {
            if (Requested is not { } name)
                return;

            Requested = null;
            Replace(name);
            Loaded?.Invoke(name);
        }

        public void Replace(string name)
        {
            var scene = Templates.Load(PathOf(name)) ?? throw new InvalidOperationException($"There is no scene named {name}.");
            var stage = App.Current.Stage;
            while (stage.Children.FirstOrDefault(root => !root.IsKept) is { } old)
                old.Destroy();

            Current = name;

            // Kept roots, such as a fade, stay in front of the new scene.
            scene.Instantiate().SetAsFirstSibling();
        }
    }
}
