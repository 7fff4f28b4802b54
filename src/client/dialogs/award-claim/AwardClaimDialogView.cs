/*
 * Lays out one award: texts by type, amounts above zero, and a card if there is an achievement.
 * The card is borrowed from a pool in ShowCard and given back in Close. The claim button passes
 * its press to the controller through onPressClaim.
 */
using static Corvane.Client.Dialogs.AwardClaimDialogController;

namespace Corvane.Client.Dialogs;

public sealed class AwardClaimDialogView : DialogView
{
    public Node layout = null!;
    public Node window = null!;
    public Label header = null!;
    public Label mainText = null!;
    public Label secondaryText = null!;
    public Node creditsContainer = null!;
    public Label creditsText = null!;
    public Node ticketsContainer = null!;
    public Label ticketsText = null!;
    public Node achievementCardContainer = null!;
    public Button claimButton = null!;

    /// <summary>Stands where an achievement's card would.</summary>
    public Node giftEmblem = null!;

    public Action? onPressClaim;

    /// <summary>
    /// Null unless an achievement's card is on loan from the pool.
    /// </summary>
    PooledObject<AchievementCard>? achievementCard;

    /// <summary>
    /// A type other than ACHIEVEMENT or ADMIN is worded as a gift, with the message as main text;
    /// only ADMIN puts the message in the secondary line.
    /// </summary>
    public void ShowAward(AwardType type, int credits, int tickets, AchievementDefinition? achievement, string message)
    {
        (header.Text, mainText.Text, secondaryText.Text) = type switch
        {
            AwardType.ACHIEVEMENT =>
                (UIText.Of("message-achievement-title"), $"{UIText.Of("message-achievement-award")}\n\n{achievement?.Name}", ""),
            AwardType.ADMIN => (UIText.Of("message-award-title"), UIText.Of("message-award"), message),
            _ => (UIText.Of("message-gift-received"), message, ""),
        };
        secondaryText.Node.SetActive(secondaryText.Text.Length > 0);
        ShowAmount(creditsContainer, creditsText, credits);
        ShowAmount(ticketsContainer, ticketsText, tickets);
        // The row around both amounts goes too when neither is above zero, so it takes no room.
        creditsContainer.Parent!.SetActive(credits > 0 || tickets > 0);
        if (type == AwardType.ACHIEVEMENT && achievement is not null)
            ShowCard(achievement);
        // Rebuilt last, after the texts and visible parts that decide the size have changed.
        Engine.Layout.Rebuild(layout);
        Engine.Layout.Rebuild(window);
    }

    public void OnPressClaim()
    {
        // Disabled before the callback, so a second press cannot send the same claim again.
        // Nothing in this class enables it afterwards.
        claimButton.Interactable = false;
        onPressClaim?.Invoke();
    }

    public override void Close()
    {
        achievementCard?.Return();
        // Cleared so that another Close does not return the same card twice.
        achievementCard = null;
    }

    static void ShowAmount(Node container, Label text, int amount)
    {
        text.Text = amount.ToString();
        container.SetActive(amount > 0);
    }

    void ShowCard(AchievementDefinition achievement)
    {
        achievementCard = MotherPool.Instance.GetObject<AchievementCard>();
        var card = achievementCard.GetComponent();
        card.Initialize(new(null, achievement), alwaysShowColoredCard: true);
        card.SetTouchable(false);
        achievementCard.CenterIn(achievementCardContainer);
        achievementCardContainer.SetActive(true);
        giftEmblem.SetActive(false);
    }
}
