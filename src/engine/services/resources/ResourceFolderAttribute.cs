namespace Corvane.Engine;

/// <summary>
/// Marks a parameterless method of a static class that fills a folder through <see cref="PackagedResources.Register"/>.
/// It runs once in each app, when something in that folder is first asked for.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResourceFolderAttribute(string folder) : Attribute
{
    public string Folder => folder;
}
