namespace Corvane.Client.Dialogs;

/// <summary>Shows the day's credits, which join the player's balance when the player closes it.</summary>
public sealed class DailyRewardDialogController(DailyRewardDTO reward) : DialogController<DailyRewardDialogView>
{
    public const string Template = "Prefabs/Dialogs/DailyRewardDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        dialogView.ShowReward(reward);
    }

    public override void OnClosePressed()
    {
        base.OnClosePressed();
        Player.Instance.Credits = reward.balance;
    }
}

public static class DailyRewardDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildDailyRewardDialog(this DialogBuilder builder, DailyRewardDTO reward) =>
        new(new DailyRewardDialogController(reward));
}
