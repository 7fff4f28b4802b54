/*
 * Fills one pooled row of the vault's grid from a DetailedVaultStat and reports clicks on it.
 * Populate clears the row, writes the texts and the wheel, hides parts that a finished collection
 * does not need, tints the row by family, and requests the feat picture if there is one. Clear
 * must run before new data goes in, because the row keeps its collection and its picture request
 * between uses. A click dispatches the row itself, and the receiver reads the collection through
 * GetCollection.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>One collection in the vault's grid, in its family's colours.</summary>
public sealed class CollectionListing : CVComponent
{
    public sealed record CardFamilyProperties(Texture texture, Color highlightColor);

    /// <summary>Figures alone, the day and the month in the order that the language shown writes them.</summary>
    static string DateFormat => FigureDates.Format("M.d.yyyy", "d.M.yyyy");

    /// <summary>
    /// The template assigns these through out parameters while it builds the row, so Populate may
    /// use them without null checks.
    /// </summary>
    public Label titleText = null!;
    public Label publishText = null!;
    public Label retireText = null!;
    public Label collectedCount = null!;
    public CollectionEmblem collectionImage = null!;
    public Image featImage = null!;
    public Image ToDoIcon = null!;
    public Image background = null!;
    public Image progressionWheelImage = null!;
    public Image progressionWheelOutlineImage = null!;
    public IReadOnlyDictionary<CardFamily, CardFamilyProperties> cardFamilyMappings = null!;

    Collection? collection;
    SpriteRequest? featSpriteRequest;

    /// <summary>
    /// Null after Clear and until the next Populate; VaultController takes null as a request for
    /// the grid.
    /// </summary>
    public Collection? GetCollection() => collection;

    public override void Populate(object? data)
    {
        var stat = (DetailedVaultStat)data!;
        Populate(stat.vaultStat, stat.todo);
    }

    public void Populate(VaultStat stats, bool inToDoList)
    {
        Clear();
        collection = stats.Collection;
        titleText.Text = $"<B>{collection.Name}</B>";
        ToDoIcon.Node.SetActive(inToDoList);
        publishText.Text = CollectionTexts.Published(collection, DateFormat);
        retireText.Text = collection.HasRetireDate ? CollectionTexts.Retirement(collection, DateFormat) : "";
        collectedCount.Text = CollectionTexts.Collected(stats);
        // The cast keeps the fraction, so 3 of 12 fills 0.25 of the wheel, and zero kinds gives an
        // empty wheel without a division.
        progressionWheelImage.FillAmount = stats.Kinds == 0 ? 0 : (float)stats.CardsCompleted / stats.Kinds;
        // Runs after the texts are set, since it reads retireText to decide its visibility. At 12
        // of 12 the wheel and dates go; at 11 of 12, or with zero kinds, they stay.
        showCollectionInfo(stats.Kinds == 0 || stats.CardsCompleted != stats.Kinds);
        ShowFamily(collection.Family);
        collectionImage.Show(collection);
        featImage.Node.SetActive(stats.Feat is not null);
        if (stats.Feat is not null)
            featSpriteRequest = SpriteRequest.CreateAndSendRequest(collection.FeatImage, featImage, collection.FeatImageURL);
    }

    public void Clear()
    {
        collectionImage.Clear();
        featSpriteRequest?.Cancel();
        (featSpriteRequest, featImage.Texture, collection) = (null, null, null);
    }

    /// <summary>Shows or hides the dates, and the wheel with the count inside it.</summary>
    public void showCollectionInfo(bool shown)
    {
        progressionWheelImage.Node.SetActive(shown);
        publishText.Node.SetActive(shown);
        retireText.Node.SetActive(shown && retireText.Text.Length > 0);
    }

    public void OnClick() => EventManager.DispatchEvent(GameEvents.COLLECTION_LISTING_TOUCHED, this);

    void ShowFamily(CardFamily family)
    {
        // FAMILY_ANY has no entry in the template's mappings, so it ends here; the row then keeps
        // whatever colours it had.
        if (!cardFamilyMappings.TryGetValue(family, out var look))
        {
            LogManager.LogError(LogChannel.Vault, $"Unable to find sprite for collection family type [{family}]");
            return;
        }

        background.Texture = look.texture;
        progressionWheelImage.Color = progressionWheelOutlineImage.Color = collectedCount.Color = look.highlightColor;
        publishText.Color = retireText.Color = GetColorForFamily(family);
    }
}

sealed class CollectionListingPool()
    : ObjectPool<CollectionListing>(CollectionTemplates.ListingPath, dataType: typeof(DetailedVaultStat));
