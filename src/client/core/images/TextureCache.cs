namespace Corvane.Client.Core;

/// <summary>
/// Textures by key. Those added to be kept stay for good; the others are held up to a number, and beyond it the least
/// recently asked for go first, to be downloaded again if they are wanted.
/// </summary>
public sealed class TextureCache(int capacity = TextureCache.DefaultCapacity)
{
    /// <summary>More than the pictures of every card, collection and avatar of a world together.</summary>
    public const int DefaultCapacity = 1024;

    sealed class Entry(Texture texture, bool kept)
    {
        public Texture Texture { get; set; } = texture;

        public bool Kept { get; set; } = kept;

        public long LastAsked { get; set; }
    }

    readonly Dictionary<string, Entry> textures = [];
    long asked;
    int kept;

    /// <param name="keep">Keeps it whatever the number held, as for what the game ships with.</param>
    public void AddTexture(string key, Texture texture, bool keep = false)
    {
        if (!textures.TryGetValue(key, out var entry))
            textures[key] = entry = new(texture, kept: false);
        if (keep && !entry.Kept)
            kept++;
        (entry.Texture, entry.Kept, entry.LastAsked) = (texture, entry.Kept || keep, ++asked);
        if (textures.Count - kept > capacity)
            DropLeastAsked();
    }

    public Texture? GetTexture(string? key)
    {
        if (key is null || !textures.TryGetValue(key, out var entry))
            return null;
        entry.LastAsked = ++asked;
        return entry.Texture;
    }

    public bool ContainsKey(string key) => textures.ContainsKey(key);

    public void Clear()
    {
        textures.Clear();
        kept = 0;
    }

    /// <summary>Drops a tenth at once, so that a full cache does not sort on every picture that arrives.</summary>
    void DropLeastAsked()
    {
        var droppable = textures.Where(pair => !pair.Value.Kept).OrderBy(pair => pair.Value.LastAsked).ToList();
        foreach (var (key, _) in droppable.Take(droppable.Count - capacity * 9 / 10))
            textures.Remove(key);
    }
}
