namespace Corvane.Client.Cards;

/// <summary>A collection of a vault as plain pictures, with silhouettes for the kinds that are missing.</summary>
public sealed class VaultProgressComponent : MiniVaultComponent
{
    public const string TemplatePath = "Prefabs/UI/VaultProgressComponent";

    /// <summary>A tile, which takes the family's colour, with a part called "Picture".</summary>
    public Template iconTemplate = null!;

    /// <summary>By kind identifier.</summary>
    public Dictionary<uint, Image> cardIcons { get; private set; } = [];

    public static VaultProgressComponent Create(Node parent) =>
        Templates.Load(TemplatePath)!.Instantiate<VaultProgressComponent>(parent);

    public override void Populate(Collection collection, BasePack displayPack)
    {
        cardIcons = [];
        base.Populate(collection, displayPack);
    }

    /// <summary>The icons are this component's own, so there is nothing to give back.</summary>
    public override void Clear() { }

    protected override void CreateGridItem(Node parent, ProtoCard proto)
    {
        var kind = proto.kind;
        iconTemplate.Instantiate(parent).Tint(GameConstants.GetColorForFamily(proto.collection.Family))
            .Bind("Picture", out Image icon);
        cardIcons[kind.ID] = icon;

        var (key, url) = !kind.Published ? (CorvaneCard.UnknownPicture, null)
            : proto.item.ID != 0 ? (kind.Image, kind.ImageURL)
            : (kind.Silhouette, (string?)kind.SilhouetteURL);
        SpriteRequest.CreateAndSendRequest(key, icon, url);
    }
}
