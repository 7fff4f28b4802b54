/*
 * Checks that a daily reward of 100 credits enters the balance once, however its dialog ends. The
 * constructor puts a player with 2500 credits on a headless stage, so 2600 is the balance with the
 * reward in it. Each row names an entry of Ways, whose actions may first put up another dialog and
 * then end the reward's. The test records the balance updates from the moment the dialog is up and
 * compares them with the final figure.
 */
namespace Corvane.Client.Tests;

public sealed class DailyRewardDialogTests : IDisposable
{
    readonly HeadlessPlayer player = HeadlessPlayer.OnStage();

    public DailyRewardDialogTests()
    {
        Player.Create();
        Player.Instance.Credits = 2500;
    }

    /// <summary>What comes before the reward, if anything, and how its dialog then goes.</summary>
    sealed record Way(Action? Before, Action<HeadlessPlayer> Go);

    /// <summary>
    /// Theory rows can only carry constants, so they name their actions by key. A row whose string
    /// has no entry here throws at the lookup.
    /// </summary>
    static readonly Dictionary<string, Way> Ways = new()
    {
        ["collected"] = new(null, player => player.Click("Collect")),
        ["closed with all"] = new(null, _ => DialogManager.Instance!.CloseAllDialogs()),
        ["dropped with all"] = new(
            () => DialogManager.Builder.BuildConfirmationDialog("Over the reward", null).Show(),
            _ => DialogManager.Instance!.CloseAllDialogs()),
        ["ended with its scene"] = new(null, _ =>
        {
            Templates.Register(Scenes.PathOf("Next"), () => SceneFrame.Of("Next"));
            Scenes.Load("Next");
        }),
        ["closed with all after a logout"] = new(null, _ =>
        {
            // The player is emptied before the dialog closes, so the row expects 0 credits and no
            // update at all.
            Player.Instance.Clear();
            DialogManager.Instance!.CloseAllDialogs();
        }),
    };

    public void Dispose() => player.Dispose();

    // A figure that lands after the reward, as a purchase's or a save's reply, was reckoned after it and holds it.
    [Theory]
    [InlineData("collected", 2600, 0)]
    [InlineData("closed with all", 2600, 0)]
    [InlineData("dropped with all", 2600, 0)]
    [InlineData("ended with its scene", 2600, 0)]
    [InlineData("closed with all after a logout", 0, 0)]
    [InlineData("collected", 2550, 2550)]
    [InlineData("closed with all", 2550, 2550)]
    [InlineData("dropped with all", 2550, 2550)]
    public void The_reward_joins_the_balance_once_however_the_dialog_goes(string way, int credits, int landedAfter)
    {
        var (before, go) = Ways[way];
        List<object?> updates = [];
        before?.Invoke();
        DialogManager.Builder.BuildDailyRewardDialog(new DailyRewardDTO { baseCredits = 100, totalCredits = 100, balance = 2600 },
            Copies.Stamp(CopyKey.Balances)).Queue();
        player.Step();
        // Listening starts only now, so that the 2500 set by the constructor is not among the
        // updates.
        EventManager.AddEventListener(GameEvents.CREDITS_UPDATED, updates.Add);
        // With 2550 landing here, the end of the dialog must leave 2550 standing, neither going
        // back to 2600 nor adding 100 for 2650.
        if (landedAfter > 0)
            Player.Instance.Credits = landedAfter;

        go(player);

        player.Step();
        // A second close after the dialog has gone shows that nothing is paid twice.
        DialogManager.Instance?.CloseAllDialogs();

        Assert.Equal(credits, Player.Instance.Credits);
        Assert.Equal(credits > 0 ? [credits] : [], updates);
        Assert.Null(player.TopDialog);
    }
}
