namespace Corvane.Client.Core;

/// <summary>A named set of assets from outside the app's own package.</summary>
public interface IAssetBundle
{
    string Name { get; }

    T? Load<T>(string path) where T : class;

    IEnumerable<T> LoadAll<T>() where T : class;
}
