namespace Corvane.Client.Dialogs;

/// <summary>
/// Shows the day's credits, which join the player's balance however the dialog goes: closed by the player, closed or
/// thrown out of the queue with all other dialogs, or ended with its scene.
/// </summary>
/// <param name="balance">The read of the balances that the reward's balance answers.</param>
public sealed class DailyRewardDialogController(DailyRewardDTO reward, ReadStamp balance) : DialogController<DailyRewardDialogView>
{
    public const string Template = "Prefabs/Dialogs/DailyRewardDialog";

    // A logout closes all dialogs after it has forgotten the player, whose balance this is not for the next one.
    readonly int signIn = BaseLoader.SignIn;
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
    /// Sets the player's credits to the reward's balance, once, unless the player has logged out since, or, by the rule
    /// of every copy, a figure was set since the reward was asked for (a purchase's or a save's reply was reckoned after
    /// the reward, and holds it already) or an account read sent after it has been applied. An account read sent before
    /// the reward, landing after it, holds no reward and leaves the reward's balance to be applied.
    /// </summary>
    internal void ApplyBalance()
    {
        if (applied || signIn != BaseLoader.SignIn)
            return;

        applied = true;
        Copies.Apply(balance, () => Player.Instance.SetCredits(reward.balance));
    }
}

public static class DailyRewardDialogControllerExtension
{
    /// <param name="balance">The read of the balances that the reward answers; without one, the reward is reckoned now.</param>
    public static QueuedViewControllerDialog BuildDailyRewardDialog(
        this DialogBuilder builder, DailyRewardDTO reward, ReadStamp? balance = null)
    {
        var controller = new DailyRewardDialogController(reward, balance ?? Copies.Stamp(CopyKey.Balances));
        return new QueuedViewControllerDialog(controller).OnDropped(controller.ApplyBalance);
    }
}
