/*
 * Shows one achievement's picture and name, in colour or grey. Initialize clears the card,
 * requests the picture and then picks the colours. The achievement property also tells whether the
 * card is filled: while it is null, a press sends nothing and there is no tooltip.
 */
namespace Corvane.Client.Cards;

/// <summary>An achievement, grey until it is earned.</summary>
public sealed class AchievementCard : BaseCard
{
    public Image achievementIcon = null!;
    public Label nameText = null!;
    public Image[] imageComponents = [];

    SpriteRequest? request;

    public AchievementTupple? achievement { get; private set; }

    public override void Populate(object? data) => Initialize((AchievementTupple)data!, alwaysShowColoredCard: false);

    public void Initialize(AchievementTupple achievement, bool alwaysShowColoredCard)
    {
        Clear();
        var definition = achievement.achievementDefinition;
        request = SpriteRequest.CreateAndSendRequest(definition.Image, achievementIcon, definition.ImageURL);
        (this.achievement, nameText.Text) = (achievement, definition.Name);
        // The inner achievement is the player's earned record, null until there is one; the flag
        // shows colour regardless.
        if (achievement.achievement is not null || alwaysShowColoredCard)
            MakeNormalColors();
        else
            MakeGrayscale();
    }

    public override void Clear()
    {
        base.Clear();
        // Cancelled so that a picture still on its way cannot land on the card after it is cleared
        // or filled again.
        request?.Cancel();
        (achievementIcon.Texture, nameText.Text, achievement) = (null, "", null);
    }

    public void MakeNormalColors() => SetGrey(false);

    public void MakeGrayscale() => SetGrey(true);

    public void OnPress()
    {
        if (achievement is not null)
            EventManager.DispatchEvent(GameEvents.ACHIEVEMENT_TOUCHED, this);
    }

    public override TooltipData? GetTooltipData()
    {
        // A cleared card fails this pattern, but an unearned one passes, with earned null, and
        // gets its name alone.
        if (achievement is not { achievementDefinition.Name: var name, achievement: var earned })
            return null;

        // YMin is measured from the pivot: at -150 the tooltip sits 100 below it.
        return new(Node.Position + new Vector3(0, Node.Rect.YMin / 1.5f, 0), earned is null ? name : $"{name}\n{earned.Date:G}");
    }

    void SetGrey(bool grey)
    {
        foreach (var image in imageComponents.Append(achievementIcon))
            (image.Greyscale, image.Color) = (grey, grey ? new(0.62f, 0.65f, 0.72f) : Color.White);
    }
}

sealed class AchievementCardPool()
    : ObjectPool<AchievementCard>(CardTemplates.AchievementPath, dataType: typeof(AchievementTupple));
