namespace Corvane.Client.Services;

/// <summary>The awards of one sign-in. Every poll repeats an award until it is claimed; it is offered once.</summary>
public sealed class PendingAwards(Action onCardsAwarded)
{
    readonly Dictionary<ulong, Progress> unclaimedAwards = [];
    bool closed;

    enum Progress { AwaitingDefinition, AwaitingClaim, Abandoned }

    /// <summary>Whether some award can still be expected to be claimed in this sign-in.</summary>
    public bool AnyAwaited => unclaimedAwards.Values.Any(progress => progress != Progress.Abandoned);

    /// <summary>Gives up on an award: it is not offered again before the next sign-in, and nothing waits for it.</summary>
    public void Abandon(ulong claimID)
    {
        if (unclaimedAwards.ContainsKey(claimID))
            unclaimedAwards[claimID] = Progress.Abandoned;
    }

    internal void OnClaimed(ulong claimID) => unclaimedAwards.Remove(claimID);

    internal void Close() => closed = true;

    /// <summary>A reload of the achievement definitions that fails never calls back.</summary>
    internal void StopWaitingForDefinitions()
    {
        foreach (var (claimID, _) in unclaimedAwards.Where(award => award.Value == Progress.AwaitingDefinition).ToList())
            Abandon(claimID);
    }

    internal void ProcessAwardEvent(ulong parentID, AwardEventNotificationDataDTO? data)
    {
        if (!unclaimedAwards.TryAdd(parentID, Progress.AwaitingClaim))
            return;

        switch (data)
        {
            case AdminAwardEventNotificationDataDTO admin:
                Offer(parentID, DialogManager.Builder.BuildAwardClaimDialog(
                    parentID, AwardClaimDialogController.AwardType.ADMIN, (int)admin.credits, (int)admin.tickets, admin.message));
                break;
            case AchievementAwardEventNotificationDataDTO award when GameData.Achievements.ContainsKey(award.achievement_id):
                OnAchievmentFound(parentID, award);
                break;
            case AchievementAwardEventNotificationDataDTO award:
                LogManager.LogWarning(GameConstants.LogChannel.Network,
                    $"Achievement id {award.achievement_id} not found! Re-loading achievement list...");
                unclaimedAwards[parentID] = Progress.AwaitingDefinition;
                GameData.Instance.LoadAchievements(() => OnAchievmentFound(parentID, award));
                break;
            default:
                Abandon(parentID);
                break;
        }
    }

    void OnAchievmentFound(ulong parentID, AchievementAwardEventNotificationDataDTO award)
    {
        if (closed)
            return;

        if (!GameData.Achievements.TryGetValue(award.achievement_id, out var definition))
        {
            LogManager.LogError(GameConstants.LogChannel.Network, $"Award {parentID} is for an unknown achievement.");
            Abandon(parentID);
            return;
        }

        unclaimedAwards[parentID] = Progress.AwaitingClaim;
        if (definition.RewardKinds.Length > 0)
            onCardsAwarded();

        if (definition.Type == AchievementDefinition.AchievementType.Hidden)
        {
            ClaimAwardLoader.Load(parentID, () => OnClaimed(parentID), error => OnSilentClaimFailed(parentID, error));
            return;
        }

        Offer(parentID, DialogManager.Builder.BuildAwardClaimDialog(parentID, award.achievement_id));
    }

    void Offer(ulong claimID, QueuedViewControllerDialog dialog) =>
        dialog.OnDropped(() => Abandon(claimID)).OnSwept(() => Abandon(claimID)).Queue();

    void OnSilentClaimFailed(ulong claimID, NetError error)
    {
        Abandon(claimID);
        if (!closed)
            NetworkErrorManager.GenericNetworkErrorHandler(error);
    }
}
