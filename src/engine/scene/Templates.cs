using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>Registers a parameterless method of a static class, which builds a node tree, under a resource path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>A recipe for a node tree. Every copy is built afresh, so no state is shared between copies.</summary>
public sealed class Template(Func<Node> build)
{
    public static implicit operator Template(Func<Node> build) => new(build);

    /// <summary>A copy outside the scene: none of its callbacks has run.</summary>
    public Node Build() => build();

    /// <summary>A copy under <paramref name="parent"/>, or at the root of the scene.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = build();
        node.SetParent(parent);
        return node;
    }

    /// <summary>Makes a copy and returns the component that it is known to have.</summary>
    public T Instantiate<T>(Node? parent = null) where T : class
    {
        var node = Instantiate(parent);
        return node.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"The template of {node.Name} has no {typeof(T).Name}.");
    }
}

/// <summary>Finds templates by path, among those of the platform's content and those added to the running app.</summary>
public static class Templates
{
    static readonly ConcurrentDictionary<Assembly, Dictionary<string, Template>> declared = new();
    static readonly AppLocal<Dictionary<string, Template>> added = new(() => []);

    public static Template? Load(string path) =>
        added.Value.GetValueOrDefault(path)
        ?? (App.Current.Platform.Content is { } content ? declared.GetOrAdd(content, Scan).GetValueOrDefault(path) : null);

    public static void Register(string path, Func<Node> build) => added.Value[path] = build;

    static Dictionary<string, Template> Scan(Assembly content) =>
        (from type in content.GetTypes()
         where type is { IsAbstract: true, IsSealed: true }
         from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
         from attribute in method.GetCustomAttributes<TemplateAttribute>()
         select (attribute.Path, new Template(method.CreateDelegate<Func<Node>>()))).ToDictionary();
}
