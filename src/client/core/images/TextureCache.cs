namespace Corvane.Client.Core;

/// <summary>Textures by key.</summary>
public sealed class TextureCache
{
    readonly Dictionary<string, Texture> textures = [];

    public void AddTexture(string key, Texture texture) => textures[key] = texture;

    public Texture? GetTexture(string? key) => key is null ? null : textures.GetValueOrDefault(key);

    public bool ContainsKey(string key) => textures.ContainsKey(key);

    public void Clear() => textures.Clear();
}
