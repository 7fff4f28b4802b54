/*
 * Keeps one shelf of lazily made objects for each resource type, keyed by path. Load, LoadAll and
 * Register first run the waiting fillers whose folders matter; these are marked static methods of
 * the content assembly, and they call back into Register. The list of fillers found is shared
 * between catalogues, while the shelves and the fillers still waiting belong to one. Neither is
 * locked.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>The resources of one app.</summary>
sealed class ResourceCatalogue(Platform platform)
{
    const StringComparison IgnoreCase = StringComparison.OrdinalIgnoreCase;

    static readonly ConcurrentDictionary<Assembly, Filler[]> fillersByAssembly = new();

    readonly Dictionary<Type, Dictionary<string, Lazy<object>>> shelves = [];
    List<Filler>? waitingFillers;

    /// <summary>
    /// A registered factory that gives null lets the search go on to the overrides and the embedded
    /// file.
    /// </summary>
    public string? LoadText(string path) =>
        (string?)Shelf<string>().GetValueOrDefault(path)?.Value
        ?? platform.TextOverrides.FirstOrDefault(pair => pair.Key.Equals(path, IgnoreCase)).Value
        ?? ReadEmbedded($"resources/{path}.json");

    public T? Load<T>(string path) where T : class
    {
        Fill(folder => IsWithin(path, folder));
        return (T?)Shelf<T>().GetValueOrDefault(path)?.Value;
    }

    public T[] LoadAll<T>(string parent) where T : class
    {
        // Both directions count: asking for "ui" needs a filler of "ui/icons", and asking for
        // "ui/icons" needs one of "ui".
        Fill(folder => IsWithin(parent, folder) || IsWithin(folder, parent));
        // Sorting copies the matching entries before any object is made, so a factory may register
        // more without breaking the enumeration.
        return
        [
            .. Shelf<T>()
                .Where(entry => IsWithin(entry.Key, parent))
                .OrderBy(entry => entry.Key, StringComparer.OrdinalIgnoreCase)
                .Select(entry => (T)entry.Value.Value),
        ];
    }

    public void Register<T>(string path, Func<T> factory) where T : class
    {
        // The folder's own entries come first, or filling it later would undo a replacement.
        if (typeof(T) != typeof(string))
            Fill(folder => IsWithin(path, folder));
        Shelf<T>()[path] = new(factory, LazyThreadSafetyMode.None);
    }

    /// <summary>
    /// Keyed by the exact type: a resource registered as a derived type is not found under its
    /// base.
    /// </summary>
    Dictionary<string, Lazy<object>> Shelf<T>()
    {
        if (!shelves.TryGetValue(typeof(T), out var shelf))
            shelves[typeof(T)] = shelf = new(StringComparer.OrdinalIgnoreCase);
        return shelf;
    }

    void Fill(Func<string, bool> isNeeded)
    {
        waitingFillers ??= platform.Content is { } content ? [.. fillersByAssembly.GetOrAdd(content, FindFillers)] : [];
        // Searched afresh each time, since a filler can set off others and so change the list.
        while (waitingFillers.Find(filler => isNeeded(filler.Folder)) is { } next)
        {
            // Removed before it runs, because its own Register calls come back here and would
            // start it again without end.
            waitingFillers.Remove(next);
            next.Run();
        }
    }

    string? ReadEmbedded(string name)
    {
        var embedded = platform.Content?.GetManifestResourceNames()
            .FirstOrDefault(candidate => candidate.Replace('\\', '/').Equals(name, IgnoreCase));
        if (embedded is null)
            return null;
        using var reader = new StreamReader(platform.Content!.GetManifestResourceStream(embedded)!);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// "ui/" and "ui" are the same folder, holding "ui" and "ui/a" but not "uix/a". An empty folder
    /// holds everything.
    /// </summary>
    static bool IsWithin(string path, string folder)
    {
        var prefix = folder.AsSpan().TrimEnd('/');
        return prefix.IsEmpty
            || (path.AsSpan().StartsWith(prefix, IgnoreCase) && (path.Length == prefix.Length || path[prefix.Length] == '/'));
    }

    /// <summary>
    /// A static class is abstract and sealed in metadata. A marked method with parameters makes
    /// CreateDelegate throw.
    /// </summary>
    static Filler[] FindFillers(Assembly content) =>
    [
        .. from type in content.GetTypes()
           where type is { IsAbstract: true, IsSealed: true }
           from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           from mark in method.GetCustomAttributes<ResourceFolderAttribute>()
           select new Filler(mark.Folder, method.CreateDelegate<Action>()),
    ];

    sealed record Filler(string Folder, Action Run);
}
