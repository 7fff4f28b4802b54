namespace Corvane.Client.Dialogs;

/// <summary>
/// Shows the day's credits, which join the player's balance however the dialog goes: closed by the player, closed or
/// thrown out of the queue with all other dialogs, or ended with its scene.
/// </summary>
public sealed class DailyRewardDialogController(DailyRewardDTO reward) : DialogController<DailyRewardDialogView>
{
    public const string Template = "Prefabs/Dialogs/DailyRewardDialog";

    // A logout closes all dialogs after it has forgotten the player, whose balance this is not for the next one.
    readonly int signIn = BaseLoader.SignIn;
    readonly int creditsChangesBefore = Player.Instance.CreditsChanges;
    bool applied;

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        dialogView.ShowReward(reward);
    }

    public override void Close()
    {
        base.Close();
        ApplyBalance();
    }

    /// <summary>
    /// Sets the player's credits to the reward's balance, once, unless the player has logged out since, or a figure has
    /// landed since the reward came: a purchase's or a save's reply was reckoned after the reward, and holds it already.
    /// </summary>
    internal void ApplyBalance()
    {
        if (applied || signIn != BaseLoader.SignIn)
            return;

        applied = true;
        if (Player.Instance.CreditsChanges == creditsChangesBefore)
            Player.Instance.Credits = reward.balance;
    }
}

public static class DailyRewardDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildDailyRewardDialog(this DialogBuilder builder, DailyRewardDTO reward)
    {
        var controller = new DailyRewardDialogController(reward);
        return new QueuedViewControllerDialog(controller).OnDropped(controller.ApplyBalance);
    }
}
