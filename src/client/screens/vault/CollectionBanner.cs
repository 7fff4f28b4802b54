/*
 * Shows one collection at a time: the common texts first, then one of two branches, chosen by
 * whether the stat carries a feat. Both branches set the collected text, the background, the
 * name's colour and the feat card, so the banner can pass from one collection to the next without
 * a reset. The to-do mark is separate state, set with each collection and flipped by a press,
 * which is then announced as an event.
 */
namespace Corvane.Client.Screens;

/// <summary>A collection's name, dates and progress over its cards, with the feat and badges once it is complete.</summary>
public sealed class CollectionBanner : Component
{
    /// <summary>
    /// Sizes the slot array and bounds the definition numbers, which run from 1 to this count.
    /// </summary>
    public const int BadgeCount = 5;

    const string DateFormat = "ddd MMM dd yyyy";
    const float UnlistedAlpha = 0.25f;

    public Label collectionNameText = null!;
    public Label publishText = null!;
    public Label retireText = null!;
    public Label collectedText = null!;
    public CollectionEmblem collectionIcon = null!;
    public Button todoButton = null!;
    public Image todoImage = null!;
    public BadgeIcon[] badgeSlots = new BadgeIcon[BadgeCount];
    public FeatCard featCard = null!;
    public Texture unfinishedBackgroundSprite = null!;
    public Texture completedBackgroundSprite = null!;
    public Color unfinishedNameTextColor;
    public Color completedNameTextColor;
    public Image backgroundImage = null!;

    bool todoState;

    public void ShowCollectionInformation(DetailedVaultStat stat)
    {
        var collection = stat.vaultStat.Collection;
        collectionNameText.Text = collection.Name;
        publishText.Text = CollectionTexts.Published(collection, DateFormat);
        retireText.Text = collection.HasRetireDate
            ? CollectionTexts.Retirement(collection, DateFormat)
            : CollectionTexts.UndatedRetirement;
        // Done for both cases here, because ShowUnfinished does not touch the slots and those of a
        // completed collection would otherwise stay.
        foreach (var slot in badgeSlots)
            slot.Node.SetActive(stat.vaultStat.Feat is not null);
        if (stat.vaultStat.Feat is { } feat)
            ShowCompleted(collection, feat);
        else
            ShowUnfinished(stat.vaultStat);
        collectionIcon.Show(collection);
        SetToDoState(stat.todo, stat.todoInteractable);
    }

    public void SetToDoState(bool todo, bool interactable)
    {
        todoState = todo;
        todoButton.Interactable = interactable;
        todoImage.Color = Color.White.WithAlpha(todo ? 1 : UnlistedAlpha);
    }

    public void OnPressToDo()
    {
        // The mark flips at once, without waiting for an answer, and the button stays as pressable
        // as it was. The event carries neither the collection nor the new state, so a listener has
        // to know them itself.
        SetToDoState(!todoState, todoButton.Interactable);
        EventManager.DispatchEvent(GameEvents.VAULT_TOGGLE_TODO);
    }

    void ShowCompleted(Collection collection, Feat feat)
    {
        collectedText.Text = CollectionTexts.Dated("collection-banner-feated", feat.FeatDate, DateFormat);
        for (int definition = 1; definition <= BadgeCount; definition++)
        {
            // The last badge of a definition counts if there are several. Definition 3 goes to
            // slot 2; if it was not earned, a FakeBadge fills the slot and the flag passed is
            // false.
            var earned = feat.Badges.FindLast(badge => badge.BadgeDefinition == definition);
            badgeSlots[definition - 1].DisplayBadge(earned ?? new FakeBadge(definition, -1), earned is not null);
        }
        (backgroundImage.Texture, collectionNameText.Color) = (completedBackgroundSprite, completedNameTextColor);
        featCard.Initialize(collection, feat);
    }

    void ShowUnfinished(VaultStat stat)
    {
        collectedText.Text = CollectionTexts.Collected(stat);
        (backgroundImage.Texture, collectionNameText.Color) = (unfinishedBackgroundSprite, unfinishedNameTextColor);
        // Removes the feat card of a completed collection shown before.
        featCard.Clear();
    }
}
