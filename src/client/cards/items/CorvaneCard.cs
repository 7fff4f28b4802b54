using System.Collections.Immutable;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Cards;

/// <summary>Shows one card of the game: its picture, front, points, badges, and the price and timers of an offer.</summary>
public class CorvaneCard : BaseCard
{
    public const string UnknownPicture = "large-unknown";

    /// <summary>The least scale at which the band still writes its figures at a size that reads.</summary>
    public const float LeastReadableScale = Texts.SmallestSize / CardParts.LargestBandSize;

    public static readonly ImmutableArray<string> familyNames =
    [
        "null", "blueberry", "lime", "banana", "mandarin", "chocolate", "cherry", "cotton_candy", "lavender",
        "gadget", "special",
    ];

    /// <summary>Null, like <see cref="collection"/>, while the card is cleared.</summary>
    public Kind kind = null!;
    public Collection collection = null!;
    public Item? item;

    public Image cardFrontSprite = null!;
    public Image cardIcon = null!;

    /// <summary>Holds <see cref="cardIcon"/>, and cuts the lettered name away where <see cref="nameLabel"/> writes it.</summary>
    public Node pictureCrop = null!;
    public Label nameLabel = null!;
    public Image collectionIcon = null!;
    public Image decalIcon = null!;
    public Image[] badgeObjects = [];
    public Image? todoIcon;
    public Image? saleBadge;
    public Image? selectionBorder;
    public Label points = null!;
    public Label multiplicityText = null!;
    public CardPriceComponent? price;
    public CardLifeTime? lifeTimer;
    public CardLock? cardLock;
    public Node defaultFrame = null!;
    public Node premiumFrame = null!;
    public Node? multiplicity;
    public Graphic? cardButtonGraphic;
    public CardMetadata metadata = new();

    /// <summary>The tooltip says until when a temporary lock holds. Every fill switches it back on.</summary>
    public bool VerboseTooltip = true;

    readonly List<(Image Target, SpriteRequest Request)> spriteRequests = [];
    bool showIngredientsInTooltip;

    /// <summary>What the card shows of a copy in a pack; null while it shows anything else.</summary>
    PackLook? packLook;

    public bool isLocked { get; private set; }

    public bool Selected { get; private set; }

    public override bool IsPressable => isTouchable && !isLocked;

    protected string FamilyName => familyNames.ElementAtOrDefault((int)collection.Family) ?? familyNames[0];

    bool IsSilhouette => item is VaultItem { IsSilhouette: true };

    public override void Populate(object? data) => Initialize((ProtoCard)data!);

    public void Initialize(ProtoCard protoCard) => Initialize(protoCard.kind, protoCard.collection, protoCard.item);

    public virtual void Initialize(Kind kind, Collection collection, Item? item)
    {
        Clear();
        (this.kind, this.collection, this.item, metadata) = (kind, collection, item, new());
        LoadIcon();
        MakeSpriteRequest(collection.Icon, collectionIcon, collection.IconURL);
        ApplyModifiers();
        points.Text = kind.Type switch
        {
            KindTypes.KIND_TYPE_PACKPET => "Pack Pet",
            KindTypes.KIND_TYPE_LOCK => "Lock",
            KindTypes.KIND_TYPE_BLING => "Bling",
            _ => kind.Points.ToString(),
        };
        if (item is not null)
        {
            ShowTerms(item);
            // Beside a price tag the band leaves room for three or four figures at a size that reads.
            if (item is MarketItem or AuctionItem && kind.Type is not (KindTypes.KIND_TYPE_PACKPET or KindTypes.KIND_TYPE_LOCK
                or KindTypes.KIND_TYPE_BLING) && kind.Points >= 10_000)
                points.Text = $"{kind.Points / 1000}k";
            ShowMarks(item);
            packLook = PackLook.Of(kind, collection, item);
        }
        // Whether the name is written depends on the kind and the copy, and the card keeps the scale it is drawn at.
        if (FittedScale > 0)
            FitText(FittedScale);
    }

    /// <summary>
    /// Whether the card, as it is, shows what filling it with the proto would show, so that a pack shown again can keep it.
    /// Only a copy in a pack qualifies: an offer's terms move with the clock.
    /// </summary>
    public bool Shows(ProtoCard proto) => packLook is { } look && look == PackLook.Of(proto.kind, proto.collection, proto.item);

    /// <summary>Takes the copy that the server sent again for the one shown, which looks the same.</summary>
    public void Keep(ProtoCard proto)
    {
        (kind, collection, item) = (proto.kind, proto.collection, proto.item);
        SelectCard(false);
        EnableCard(true);
        VerboseTooltip = true;
        showIngredientsInTooltip = false;
    }

    public override void Clear()
    {
        base.Clear();
        CancelRequests(_ => true);
        (kind, collection, item, packLook) = (null!, null!, null, null);
        (showIngredientsInTooltip, VerboseTooltip) = (false, true);
        (cardIcon.Texture, collectionIcon.Texture, points.Text) = (null, null, "");
        ResetFront();
        ShowPremiumFrame(false);
        ShowBadges([]);
        saleBadge?.Node.SetActive(false);
        todoIcon?.Node.SetActive(false);
        multiplicity?.SetActive(false);
        price?.SetActive(false);
        HideMarketTimer();
        UnlockCard();
        SelectCard(false);
        SetRaycastTarget(true);
    }

    public void ApplyModifiers() => ApplyModifiers(item?.Modifiers);

    /// <summary>Shows the front and decal of these modifiers, which need not be the item's own.</summary>
    public void ApplyModifiers(IEnumerable<uint>? modifiers)
    {
        packLook = null;
        CancelRequests(target => target == cardFrontSprite || target == decalIcon);
        ResetFront();
        var (frame, decal) = ChooseModifiers(modifiers ?? []);
        if (frame is { ID: > Modifier.FoilID })
            Request(frame, cardFrontSprite);
        else
            MakeSpriteRequest((frame is null ? "card_" : "foil_") + FamilyName, cardFrontSprite);
        if (decal is not null)
            Request(decal, decalIcon);

        void Request(Modifier modifier, Image image) =>
            MakeSpriteRequest(modifier.GetImage(collection.Family), image, modifier.GetImageURL(collection.Family));
    }

    public virtual void LoadIcon()
    {
        if (!kind.Published)
            MakeSpriteRequest(UnknownPicture, cardIcon);
        else if (IsSilhouette)
            MakeSpriteRequest(kind.Silhouette, cardIcon, kind.SilhouetteURL);
        else
            MakeSpriteRequest(kind.Image, cardIcon, kind.ImageURL);
    }

    /// <summary>
    /// Where the name lettered in the picture would be smaller than a player can read, cuts the picture to its sticker
    /// and writes the name under it at a size that reads. The count of copies, the price tag and the points grow
    /// likewise, so that their figures read too.
    /// </summary>
    protected override void FitText(float scale)
    {
        if (multiplicity is not null)
            CardParts.FitCount(multiplicity, multiplicityText, scale);
        // The band cannot grow, so on cards smaller than half their size its figures are as large as it holds. The
        // points still give way to a price tag where the two do not fit side by side.
        if (price is not null)
            price.text.FontSize = CardParts.BandSize(CardParts.PriceSize, scale);
        points.FontSize = CardParts.BandSize(TextStyle.Strong.Size, scale);

        bool written = kind is { Published: true } && !IsSilhouette && scale * Stickers.NameSize < Texts.SmallestSize;
        pictureCrop.Height = written ? Stickers.StickerArea.Bottom : CardGeometry.PictureSide;
        nameLabel.Node.SetActive(written);
        if (!written)
            return;
        nameLabel.Text = kind.Name;
        nameLabel.Color = FamilyPalette.Of((int)collection.Family).Deep;
        nameLabel.FontSize = Texts.ReadableSize(Texts.SmallestSize, scale);
    }

    /// <summary>The size at which the picture letters the name, in the card's units; 0 where it does not.</summary>
    public float LetteredNameSize => kind is { Published: true } && !IsSilhouette && !nameLabel.Node.ActiveSelf ? Stickers.NameSize : 0;

    public void ShowBadges(IReadOnlyList<string> badgesToShow)
    {
        for (var slot = 0; slot < badgeObjects.Length; slot++)
        {
            badgeObjects[slot].Node.SetActive(slot < badgesToShow.Count);
            if (slot < badgesToShow.Count)
                SpriteRequest.CreateAndSendRequest(badgesToShow[slot], badgeObjects[slot]);
        }
    }

    public void ShowIngredientsInTooltip(bool active) => showIngredientsInTooltip = active;

    public ProtoCard GetProto() => new(kind, collection, item!);

    public void SetMarketTime(float total, float remaining) => lifeTimer?.SetTimer(total, remaining, null);

    public void HideMarketTimer() => lifeTimer?.SetActive(false);

    public void SetLockTime(float lockTime, float timeRemaining)
    {
        cardLock?.SetTimer(lockTime, timeRemaining, UnlockCard);
        isLocked = timeRemaining > 0;
    }

    public void UnlockCard()
    {
        isLocked = false;
        cardLock?.SetTimerActive(false);
    }

    public void SelectCard(bool isSelected)
    {
        Selected = isSelected;
        selectionBorder?.Node.SetActive(isSelected);
    }

    public void SetRaycastTarget(bool accept) => cardButtonGraphic?.AcceptsHits = accept;

    public virtual void OnClick()
    {
        if (IsPressable)
            EventManager.DispatchEvent(GameEvents.CARD_TOUCHED, this);
    }

    public override TooltipData? GetTooltipData()
    {
        if (kind is not { Published: true })
            return null;

        List<string> lines = [.. CardTooltip.Lines(kind, collection, item, VerboseTooltip)];
        var icons = showIngredientsInTooltip ? CardTooltip.Ingredients(kind) : null;
        return new(Node.BottomCentre(), lines, icons, GetColorForFamily(collection.Family)) { hasTitle = true };
    }

    /// <summary>Asks for a picture that is dropped if the card is cleared before it arrives.</summary>
    public SpriteRequest MakeSpriteRequest(
        string icon, Image image, string? url = null, string? fallbackKey = null, string? fallbackURL = null)
    {
        var request = image == decalIcon
            ? TransparentSpriteRequest.CreateRequest(icon, image, url, fallbackKey, fallbackURL)
            : SpriteRequest.CreateAndSendRequest(icon, image, url, fallbackKey, fallbackURL);
        spriteRequests.Add((image, request));
        return request;
    }

    public void GetID() => Log.Error($"{item?.ID}");

    /// <summary>The small picture, if it is cached, stands in until the large one arrives.</summary>
    protected void LoadLargeIcon()
    {
        if (IsSilhouette)
            MakeSpriteRequest(kind.Silhouette, cardIcon, kind.SilhouetteURL);
        else
            MakeSpriteRequest(kind.ImageLarge, cardIcon, kind.ImageLargeURL, kind.Image, kind.ImageURL);
    }

    static (Modifier? Frame, Modifier? Decal) ChooseModifiers(IEnumerable<uint> ids)
    {
        Modifier? frame = null, decal = null;
        foreach (var id in ids)
        {
            if (id == 0)
                return default;

            if (!GameData.Modifiers.TryGetValue(id, out var modifier))
                LogManager.LogWarning(LogChannel.System, $"MISSING MOD ID: {id}");
            else if (modifier.Type == Modifier.ModifierType.BKG)
                frame ??= modifier;
            else
                decal ??= modifier;
        }

        return (frame, decal);
    }

    static IEnumerable<string> BadgesOf(Item item)
    {
        var lockBadge = item.LockType switch
        {
            LockTypeEnum.LOCK_TYPE_TEMP => "badge-temp",
            LockTypeEnum.LOCK_TYPE_LEAF => "badge-leaf",
            LockTypeEnum.LOCK_TYPE_LOCKED => "badge-lock",
            LockTypeEnum.LOCK_TYPE_PACK_PET => "badge-packpet",
            _ => null,
        };
        if (lockBadge is not null)
            yield return lockBadge;
        if (item.AuctionID != 0)
            yield return "badge-gavel";
        if (Player.Instance?.IsInTrade(item.ID) == true)
            yield return "badge-trade";
    }

    void ShowTerms(Item item)
    {
        switch (item)
        {
            case MarketItem offer:
                lifeTimer?.SetActive(offer.TimeTotal > 0);
                lifeTimer?.fillBar.Tint(FamilyPalette.Of((int)collection.Family).Deep);
                SetMarketTime(offer.TimeTotal, offer.TimeRemainingFromNow);
                SetLockTime(offer.LockTimeTotal, offer.LockTimeRemainingFromNow);
                price?.SetPrice(offer.Price, offer.Currency);
                saleBadge?.Node.SetActive(offer.OriginalPrice != 0);
                break;
            case AuctionItem auction:
                price?.SetPrice(auction.Price, auction.AuctionCurrency, auction.PriceTotal, auction.PriceRemainingFromNow);
                SetMarketTime(auction.AuctionTotal, auction.AuctionRemainingFromNow);
                break;
            case VaultItem { showMultiplicity: true } vaulted when multiplicity is not null:
                multiplicity.SetActive(true);
                multiplicityText.Text = vaulted.Count.ToString();
                break;
        }
    }

    void ShowMarks(Item item)
    {
        var player = Player.Instance;
        ShowBadges([.. BadgesOf(item)]);
        var wanted = player?.ToDoList?.Includes(collection.ID) == true;
        todoIcon?.Node.SetActive(wanted && player?.PlayerPack?.FindItem(item.ID) is null);
        ShowPremiumFrame(item.IsPremium && player?.UsePremiumBorders == true);
    }

    void ShowPremiumFrame(bool premium)
    {
        defaultFrame.SetActive(!premium);
        premiumFrame.SetActive(premium);
    }

    void ResetFront()
    {
        cardFrontSprite.Texture = CardTextures.NeutralFront;
        decalIcon.Node.SetActive(false);
    }

    void CancelRequests(Func<Image, bool> aimedAt)
    {
        foreach (var (_, request) in spriteRequests.Where(sent => aimedAt(sent.Target)))
            request.Cancel();
        spriteRequests.RemoveAll(sent => sent.Request.canceled);
    }
}

/// <summary>All that a card shows of a copy in a pack: its kind, the copy's marks and the player's that bear on it.</summary>
/// The catalogue sends kinds afresh with every pack, so a kind counts by what a card shows of it; its pictures' names
/// follow from its identifier.
readonly record struct PackLook(
    uint KindID, string Name, int Points, KindTypes Type, bool Published, uint CollectionID, CardFamily Family,
    ulong ID, LockTypeEnum Lock, DateTime SafeUntil, uint AuctionID, int TicketCost, string Modifiers, bool InTrade,
    bool Wanted, bool PremiumBorders)
{
    /// <summary>Null for a copy that is not plainly in a pack.</summary>
    public static PackLook? Of(Kind kind, Collection collection, Item? item)
    {
        if (item is null || item.GetType() != typeof(Item))
            return null;

        var player = Player.Instance;
        return new(kind.ID, kind.Name, kind.Points, kind.Type, kind.Published, collection.ID, collection.Family, item.ID, item.LockType, item.SafeUntil, item.AuctionID, item.TicketCost,
            string.Join(',', item.Modifiers), player?.IsInTrade(item.ID) == true,
            player?.ToDoList?.Includes(collection.ID) == true && player.PlayerPack?.FindItem(item.ID) is null,
            player?.UsePremiumBorders == true);
    }
}

sealed class CorvaneCardPool() : ObjectPool<CorvaneCard>(CardTemplates.ItemPath, initialSize: 10);
