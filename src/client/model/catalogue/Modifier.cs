namespace Corvane.Client.Model;

/// <summary>An art overlay that turns an owned card into a foil, decal or bling variation.</summary>
public sealed class Modifier(ModifierDTO record)
{
    public enum ModifierType
    {
        DECAL = 0,
        BKG = 1,
    }

    public const uint FoilID = 1;

    public uint ID { get; } = record.id;
    public ModifierType Type { get; } = record.type == "DECAL" ? ModifierType.DECAL : ModifierType.BKG;
    public bool ByFamily { get; } = record.by_family;
    public List<string> Images { get; } = [.. record.images ?? []];

    /// <summary>The family's own image, or the first one when the family has none.</summary>
    public string GetImage(GameConstants.CardFamily family) =>
        (ByFamily ? Images.ElementAtOrDefault((int)family - 1) : null) ?? Images.FirstOrDefault() ?? "";

    public string GetImageURL(GameConstants.CardFamily family) => $"{Config.Settings.asset_path}/modifiers/{GetImage(family)}";
}
