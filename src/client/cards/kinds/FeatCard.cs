namespace Corvane.Client.Cards;

/// <summary>The award for a completed collection. Cleared, it shows the empty place that waits for one.</summary>
public sealed class FeatCard : BaseCard
{
    public Label points = null!;
    public Image featIcon = null!;
    public Texture unfinishedFeatCard = CardTextures.UnfinishedFeat;
    public Texture completedFeatCard = CardTextures.CompletedFeat;
    public Image backgroundImage = null!;

    SpriteRequest? request;

    /// <summary>Null, like <see cref="feat"/>, while the card is cleared.</summary>
    public Collection collection { get; private set; } = null!;

    public Feat feat { get; private set; } = null!;

    public override bool IsPressable => isTouchable && feat is not null;

    /// <summary>A feat of a collection that the catalogue lacks leaves the card cleared.</summary>
    public override void Populate(object? data)
    {
        var shown = (Feat)data!;
        if (GameData.Collections.TryGetValue(shown.CollectionID, out var known))
            Initialize(known, shown);
        else
            Clear();
    }

    public void Initialize(Collection collection, Feat feat)
    {
        Clear();
        featIcon.Node.SetActive(true);
        request = SpriteRequest.CreateAndSendRequest(collection.FeatImage, featIcon, collection.FeatImageURL);
        backgroundImage.Texture = completedFeatCard;
        (points.Enabled, points.Text) = (true, feat.IssueNumber.ToString());
        (this.collection, this.feat) = (collection, feat);
    }

    /// <summary>Unlike other cards, a feat card keeps its scale.</summary>
    public override void Clear()
    {
        var scale = Node.LocalScale;
        request?.Cancel();
        (collection, feat) = (null!, null!);
        backgroundImage.Texture = unfinishedFeatCard;
        featIcon.Texture = null;
        featIcon.Node.SetActive(false);
        points.Enabled = false;
        base.Clear();
        Node.LocalScale = scale;
    }

    protected override void FitText(float scale) => points.FontSize = Texts.ReadableSize(TextStyle.Strong.Size, scale);

    public void OnClick()
    {
        if (IsPressable)
            EventManager.DispatchEvent(GameEvents.FEAT_CARD_TOUCHED, this);
    }
}

sealed class FeatCardPool() : ObjectPool<FeatCard>(CardTemplates.FeatPath, dataType: typeof(Feat));
