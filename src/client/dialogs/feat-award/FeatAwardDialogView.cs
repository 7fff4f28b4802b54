/*
 * Displays a feat with its rewards and badges, and turns a share press into a picture for the
 * controller. The press has the card's node captured, and the finished picture goes on through
 * shareFeat. The controller calls Show first, then SetFeat, and AddCard as the cards load. Those
 * cards come from a pool and are tracked in pooledObjects until Close hands them back.
 */
using System.Globalization;

namespace Corvane.Client.Dialogs;

public sealed class FeatAwardDialogView : DialogView
{
    public Label titleText = null!;
    public FeatCard featCard = null!;
    public Node featCardRectTransform = null!;
    public Node cardGrid = null!;
    public Node creditsReward = null!;
    public Node ticketsReward = null!;
    public Node badgeGrid = null!;
    public Template badgeTemplate = null!;
    public Node shareContainer = null!;
    public Node layout = null!;
    public Action<Texture>? shareFeat;

    readonly List<IPooledObject> pooledObjects = [];

    public override void Show()
    {
        cardGrid.SetActive(false);
        LayoutRebuilderHelper.ForceRebuildLayoutDelayed(this, layout, 1);
    }

    public void SetFeat(Feat feat)
    {
        featCard.Populate(feat);
        featCard.SetTouchable(false);
        string collectionName = GameData.Collections.GetValueOrDefault(feat.CollectionID)?.Name ?? "";
        // The player's name is escaped so that characters in it are not read as markup.
        titleText.Text = UIText.Of("feat-award-title", Markup.Escape(Player.Instance.DisplayName), collectionName);
        ShowReward(creditsReward, feat.CreditReward);
        ShowReward(ticketsReward, feat.TicketReward);
        badgeGrid.SetActive(feat.Badges.Count > 0);
        // Icons are only added here, so a second call to SetFeat would show the badges twice.
        foreach (var badge in feat.Badges)
            badgeTemplate.Instantiate<BadgeIcon>(badgeGrid).DisplayBadge(badge, true);
    }

    /// <summary>Changes nothing: whether there is a share control is the template's decision.</summary>
    public void EnableFacebookshare(bool flag) => Log.Info("Facebook sharing is overriding to disabled");

    public void AddCard(ProtoCard protoCard)
    {
        var card = PooledCards.Create(protoCard);
        ((BaseCard)card.GetComponent()).SetTouchable(false);
        card.CenterIn(cardGrid);
        pooledObjects.Add(card);
        Layout.Rebuild(cardGrid);
    }

    public void OnPressShare() => ScreenshotService.Instance.ScreenshotObject(featCardRectTransform, OnFeatCardRendered);

    public void OnFeatCardRendered(Texture picture) => shareFeat?.Invoke(picture);

    public override void Close()
    {
        // Has to happen before the controller destroys the dialog's node, which would take the
        // cards under it along. Clearing the list afterwards keeps a card from being returned
        // twice.
        pooledObjects.ForEach(card => card.Return());
        pooledObjects.Clear();
    }

    static void ShowReward(Node reward, int amount)
    {
        // Digits are grouped as the current culture does it, so 1500 reads "1,500" in US English.
        // A reward of zero is hidden.
        reward.Set<Label>(label => label.Text = amount.ToString("N0", CultureInfo.CurrentCulture));
        reward.SetActive(amount > 0);
    }
}
