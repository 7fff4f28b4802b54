/*
 * Puts the figures of a reward into the labels and counters that the template has bound. The total
 * is taken from the reward as it comes, not added up from the two shares.
 */
namespace Corvane.Client.Dialogs;

public sealed class DailyRewardDialogView : DialogView
{
    public Node dailyCreditsRow = null!;
    public Label dailyCreditsLabel = null!;
    public NumberDisplayComponent dailyCredits = null!;
    public Node consecutiveCreditsRow = null!;
    public Label consecutiveCreditsLabel = null!;
    public NumberDisplayComponent consecutiveCredits = null!;
    public Node totalCreditsRow = null!;
    public Label totalCreditsLabel = null!;
    public NumberDisplayComponent totalCredits = null!;

    public void ShowReward(DailyRewardDTO reward)
    {
        dailyCreditsLabel.Text = UIText.Of("daily-reward-base");
        consecutiveCreditsLabel.Text = UIText.Of("daily-reward-consecutive", reward.streak);
        totalCreditsLabel.Text = UIText.Of("daily-reward-total");
        ShowShare(dailyCreditsRow, dailyCredits, reward.baseCredits);
        ShowShare(consecutiveCreditsRow, consecutiveCredits, reward.streakCredits);
        totalCredits.SetValue(reward.totalCredits);
    }

    /// <summary>
    /// A share of zero or less hides its whole row, label included, so a reward with no streak
    /// credits shows just the base share and the total.
    /// </summary>
    static void ShowShare(Node row, NumberDisplayComponent number, int credits)
    {
        row.SetActive(credits > 0);
        if (credits > 0)
            number.SetValue(credits);
    }
}
