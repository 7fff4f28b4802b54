using static Corvane.Client.Tests.PackJourney;

namespace Corvane.Client.Tests;

public sealed class LayeringTests
{
    /// <summary>Whether <paramref name="lower"/> is drawn before <paramref name="upper"/>, and so under it.</summary>
    public static bool IsDrawnUnder(Node lower, Node upper)
    {
        var (down, up) = (PathTo(lower), PathTo(upper));
        int fork = 0;
        while (fork < Math.Min(down.Count, up.Count) && down[fork] == up[fork])
            fork++;
        Assert.True(fork < down.Count && fork < up.Count, "One node holds the other.");
        return down[fork].SiblingIndex < up[fork].SiblingIndex;
    }

    [Fact]
    public void Over_an_open_dialog_news_shows_and_a_card_that_flies_to_the_pack_passes_under_it()
    {
        using var player = With("Herring");
        DialogManager.Builder.BuildConfirmationDialogCenteredButton("Hold on.", () => { }, "OK").Show();
        var dialog = player.Find<ConfirmationDialogView>().Node;

        player.Server.Player.Give("Snail");
        Player.Instance.LoadPack();
        var flying = player.Find<CorvaneCard>(card => card.kind?.Name == "Snail" && card.Node.Parent == CardAnimatorService.Container);
        PopupController.Instance!.TestPopup([]);
        var news = player.Find<RecentActivityPopup>().Node;
        player.Wait(0.2f).Shoot("dialog-layers");

        Assert.True(IsDrawnUnder(flying.Node, dialog));
        Assert.True(IsDrawnUnder(dialog, news));
        player.Click("OK").WaitForPack("Herring", "Snail");
    }

    static List<Node> PathTo(Node node)
    {
        List<Node> path = [];
        for (Node? step = node; step is not null; step = step.Parent)
            path.Insert(0, step);
        return path;
    }
}
