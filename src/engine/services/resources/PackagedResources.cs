namespace Corvane.Engine;

/// <summary>
/// What ships with the app, by path: files embedded in the content assembly as "resources/PATH.json", and objects that code
/// makes on first use (see <see cref="ResourceFolderAttribute"/>). Paths are compared without regard to case.
/// </summary>
public static class PackagedResources
{
    static readonly AppLocal<ResourceCatalogue> catalogue = new(() => new(App.Current.Platform));

    /// <summary>A registered text, else the platform's override, else the embedded file; null when there is none.</summary>
    public static string? LoadText(string path) => catalogue.Value.LoadText(path);

    /// <summary>The resource of that type at the path, made once in each app; null when there is none.</summary>
    public static T? Load<T>(string path) where T : class => catalogue.Value.Load<T>(path);

    /// <summary>Every resource of that type in the folder and below it, in order of path.</summary>
    public static T[] LoadAll<T>(string folder) where T : class => catalogue.Value.LoadAll<T>(folder);

    /// <summary>Adds or replaces a resource. One path can hold one resource of each type.</summary>
    public static void Register<T>(string path, Func<T> factory) where T : class => catalogue.Value.Register(path, factory);
}
