namespace Corvane.Client.Model;

/// <summary>A published set of kinds of one card family.</summary>
public sealed class Collection(CollectionDTO record)
{
    /// <summary>The server writes "no date" as any date before this year.</summary>
    const int FirstYear = 2008;

    /// <summary>The kinds of this collection that the catalogue has loaded so far.</summary>
    public Dictionary<uint, Kind> Kinds { get; } = [];

    public uint ID { get; } = record.id;
    public string Name { get; } = record.name ?? "";
    public GameConstants.CardFamily Family { get; } = (GameConstants.CardFamily)record.family_id;
    public DateTime PublishDate { get; } = WireText.MillisecondsToLocal(record.publish_date);
    public DateTime RetireDate { get; } = WireText.MillisecondsToLocal(record.retire_date);

    public bool HasRetireDate => RetireDate.Year >= FirstYear;
    public bool Retired => HasRetireDate && RetireDate < Time.LocalNow;
    public bool IsPublished => PublishDate.Year >= FirstYear;
    public string FeatImage => MD5Hash.GetHash($"collectionfeat{ID}");
    public string FeatImageURL => $"{Config.Settings.asset_path}/feats/{FeatImage}";
    public string Icon => MD5Hash.GetHash($"collectionicon{ID}");
    public string IconURL => $"{Config.Settings.asset_path}/collections/{Icon}";
}
