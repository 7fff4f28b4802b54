/*
 * Turns a server record into a card design whose properties are set once, in the constructor. A
 * missing name or description becomes empty text, and the type and market hint are chosen
 * together, so a type that is not recognised gives a plain card without a hint. Picture names are
 * hashed from the ID, and their addresses add the configured asset path, both worked out anew at
 * each read.
 */
namespace Corvane.Client.Model;

/// <summary>One card design. The copies that players own are <see cref="Item"/>s.</summary>
public sealed class Kind
{
    public Kind(KindDTO record)
    {
        ID = record.id;
        CollectionID = record.collection_id;
        Name = record.name ?? "";
        Article = record.article;
        Description = record.description ?? "";
        Points = record.points;
        IssueLimit = record.issue_limit;
        SpecialItem = record.special_item;
        Restricted = record.restricted;
        Published = record.published != 0;
        PublishDate = DateTimeHelper.CreateFromMiliseconds(record.publish_date);
        Products = [.. record.products ?? []];
        // Stays null when the record has no recipe, whereas Products becomes an empty list, so
        // callers must check for null before walking it.
        Ingredients = record.ingredients?.ToList();
        Modifiers = string.IsNullOrEmpty(record.modifiers) ? [] : [.. WireText.ToIDs(record.modifiers)];
        (Type, Hint) = record.type switch
        {
            "LOCK" => (KindTypes.KIND_TYPE_LOCK, "markets-lock"),
            "BLING" => (KindTypes.KIND_TYPE_BLING, "markets-bling"),
            "PACKPET" => (KindTypes.KIND_TYPE_PACKPET, "markets-packpet"),
            _ => (KindTypes.KIND_TYPE_CARD, null),
        };
    }

    public uint ID { get; }
    public uint CollectionID { get; }
    public KindTypes Type { get; }
    public string Name { get; }
    public string? Article { get; }
    public string Description { get; }

    /// <summary>The text key of a gadget's market hint; null for cards.</summary>
    public string? Hint { get; }

    public int Points { get; }

    /// <summary>The kinds whose recipes use this one.</summary>
    public List<uint> Products { get; }

    /// <summary>This kind's recipe; null when it cannot be made.</summary>
    public List<uint>? Ingredients { get; }

    public DateTime PublishDate { get; }
    public bool Published { get; }
    public List<uint> Modifiers { get; }
    public int IssueLimit { get; }
    public bool SpecialItem { get; }
    public bool Restricted { get; }

    /// <summary>
    /// A null or empty article adds no leading space: "a" and "Fox" give "a Fox", no article gives
    /// "Fox".
    /// </summary>
    public string NameWithArticle => string.IsNullOrEmpty(Article) ? Name : $"{Article} {Name}";
    /// <summary>
    /// The prefix keeps one kind's pictures apart: ID 7 hashes "kindimage7" here, but "kindlarge7"
    /// and "kindsilhouette7" below.
    /// </summary>
    public string Image => MD5Hash.GetHash($"kindimage{ID}");
    public string ImageLarge => MD5Hash.GetHash($"kindlarge{ID}");
    public string Silhouette => MD5Hash.GetHash($"kindsilhouette{ID}");
    public string ImageURL => ImageToURL(Image);
    public string ImageLargeURL => ImageToURL(ImageLarge);
    public string SilhouetteURL => ImageToURL(Silhouette);

    static string ImageToURL(string image) => $"{Config.Settings.asset_path}/kinds/{image}";
}
