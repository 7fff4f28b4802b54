namespace Corvane.Client.Model;

/// <summary>A definition and the user's achievement of it, which is null while it is not earned.</summary>
public sealed class AchievementTupple(Achievement? achievement, AchievementDefinition definition)
{
    public Achievement? achievement = achievement;
    public AchievementDefinition achievementDefinition = definition;
}
