namespace Corvane.Client.Services;

/// <summary>
/// The awards of one sign-in. Every poll repeats an award until it is claimed; it is offered once, and again only after
/// a claim that the store could not take has gone through.
/// </summary>
/// <param name="addViewable">Takes the entry in Messages of an award that waits for its claim to be taken.</param>
public sealed class PendingAwards(Action onCardsAwarded, Action<Activity, bool> addViewable)
{
    readonly Dictionary<ulong, Progress> unclaimedAwards = [];

    /// <summary>The entry in Messages of each award whose claim the store could not take, until it does.</summary>
    readonly Dictionary<ulong, Activity> waiting = [];

    /// <summary>How each award that the player sees is offered, given the claim that its dialog makes (zero for none).</summary>
    readonly Dictionary<ulong, Func<ulong, QueuedViewControllerDialog>> offers = [];

    /// <summary>The awards whose claim, sent again, has been refused again: that is logged once, not at every poll.</summary>
    readonly HashSet<ulong> refusedAgain = [];
    bool closed;

    enum Progress { AwaitingDefinition, AwaitingClaim, Refused, Reclaiming, Abandoned }

    /// <summary>
    /// Whether some award can still be expected to be claimed in this sign-in. One whose claim was refused is not waited
    /// for: it is claimed again when it can be.
    /// </summary>
    public bool AnyAwaited => unclaimedAwards.Values.Any(progress => progress is Progress.AwaitingDefinition or Progress.AwaitingClaim);

    /// <summary>Gives up on an award: it is not offered again before the next sign-in, and nothing waits for it.</summary>
    public void Abandon(ulong claimID)
    {
        if (unclaimedAwards.ContainsKey(claimID))
            unclaimedAwards[claimID] = Progress.Abandoned;
    }

    /// <summary>
    /// After a claim failed: an award that the server's store could not take, as on a full disk, stays the player's, and
    /// with each poll that still lists it is claimed again without a word; once that goes through it is shown again.
    /// Any other failure gives it up, as <see cref="Abandon"/> does.
    /// </summary>
    public void OnClaimFailed(ulong claimID, NetError error)
    {
        if (!unclaimedAwards.ContainsKey(claimID))
            return;
        var refused = error.APIError is GameErrors.MSG_WORLD_FULL or GameErrors.MSG_WORLD_UNWRITABLE;
        unclaimedAwards[claimID] = refused ? Progress.Refused : Progress.Abandoned;
        if (refused && !closed && !waiting.ContainsKey(claimID))
        {
            var record = new ActivityDTO
            {
                id = claimID,
                event_type = ActivityEvents.AwardWaiting,
                created_at = DateTimeHelper.GetServerTimestamp(Time.UtcNow),
                transaction = new AwardWaitingTransactionDTO(),
            };
            addViewable(waiting[claimID] = new Activity(record, Player.Instance.UserID, Player.Instance.UserID), false);
        }
    }

    internal void OnClaimed(ulong claimID)
    {
        unclaimedAwards.Remove(claimID);
        offers.Remove(claimID);
        refusedAgain.Remove(claimID);
        if (waiting.Remove(claimID, out var entry))
            NotificationManager.RemoveViewable(entry);
    }

    internal void Close() => closed = true;

    /// <summary>A reload of the achievement definitions that fails never calls back.</summary>
    internal void StopWaitingForDefinitions()
    {
        foreach (var (claimID, _) in unclaimedAwards.Where(award => award.Value == Progress.AwaitingDefinition).ToList())
            Abandon(claimID);
    }

    internal void ProcessAwardEvent(ulong parentID, AwardEventNotificationDataDTO? data)
    {
        if (unclaimedAwards.TryGetValue(parentID, out var progress) && progress == Progress.Refused)
        {
            Reclaim(parentID);
            return;
        }
        if (!unclaimedAwards.TryAdd(parentID, Progress.AwaitingClaim))
            return;

        switch (data)
        {
            case AdminAwardEventNotificationDataDTO admin:
                Offer(parentID, claim => DialogManager.Builder.BuildAwardClaimDialog(
                    claim, AwardClaimDialogController.AwardType.ADMIN, (int)admin.credits, (int)admin.tickets, admin.message));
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

        Offer(parentID, claim => DialogManager.Builder.BuildAwardClaimDialog(claim, award.achievement_id));
    }

    void Offer(ulong claimID, Func<ulong, QueuedViewControllerDialog> offer)
    {
        offers[claimID] = offer;
        offer(claimID).OnDropped(() => Abandon(claimID)).OnSwept(() => Abandon(claimID)).Queue();
    }

    // The player has already asked for it, so what the dialog shows once the claim has gone through is only closed.
    void Reclaim(ulong claimID)
    {
        unclaimedAwards[claimID] = Progress.Reclaiming;
        ClaimAwardLoader.Load(claimID, () =>
        {
            var offer = offers.GetValueOrDefault(claimID);
            OnClaimed(claimID);
            if (closed)
                return;
            onCardsAwarded();
            Player.Instance.LoadAccountInfo();
            offer?.Invoke(0).Queue();
        }, error =>
        {
            if (refusedAgain.Add(claimID))
                Log.Info($"Award {claimID} is still not taken, and is claimed again at each poll: {error.Describe()}");
            OnClaimFailed(claimID, error);
        });
    }

    void OnSilentClaimFailed(ulong claimID, NetError error)
    {
        OnClaimFailed(claimID, error);
        if (!closed)
            NetworkErrorManager.GenericNetworkErrorHandler(error);
    }
}
