/*
 * Buys credit bundles with tickets through the credits dialog and checks the balances the client
 * ends up with. WithTickets sets the account on the test server, signs in and opens the dialog.
 * The tests then click a bundle and its confirmation, holding, failing or replacing the server's
 * answer where timing or content matters.
 */
namespace Corvane.Client.Tests;

public class CreditsDialogTests
{
    const string Purchase = "/api/purchaseResource";

    /// <summary>
    /// The balances are set before sign-in, so the client starts with them. Credits are fixed at
    /// 100, which the expected sums build on.
    /// </summary>
    static HeadlessPlayer WithTickets(int tickets, string language = "en") => HeadlessPlayer
        .SignedIn(arrange: server => (server.Player.Credits, server.Player.Tickets) = (100, tickets), language: language)
        .ClickNamed("Credits").WaitForDialog<CreditsDialogView>();

    static (int Credits, int Tickets) Balances => (Player.Instance.Credits, Player.Instance.Tickets);

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("fr")]
    public void The_bundles_are_listed_smallest_first(string language)
    {
        using var player = WithTickets(0, language);
        player.Look($"credits-{language}");
        // The text up to the first space is the amount, so the wording that follows in each
        // language does not matter.
        Assert.Equal(["400", "1,250", "3,500", "9,000", "25,000"],
            player.FindAll<PurchaseProductComponent>().Select(row => row.mainText.Text.Split(' ')[0]));
    }

    [Theory]
    [InlineData(100, 9000, Sounds.GainCredits)]
    [InlineData(250, 25000, Sounds.GainManyCredits)]
    public void A_bundle_is_bought_once_confirmed(int price, int credits, string sound)
    {
        using var player = WithTickets(300);
        // This purchase is turned down and must cost nothing. The totals below would otherwise be
        // 5 tickets short and 400 credits too high.
        player.Click("5 tickets").WaitFor("Buy 400 Credits for 5 tickets?").Click("Not now");
        player.Click($"{price} tickets").Click("Buy").WaitForNoDialog().WaitForSound(sound).AssertInStepWithServer();
        Assert.Equal((100 + credits, 300 - price), Balances);
    }

    [Fact]
    public void Nothing_more_is_bought_while_a_purchase_runs_and_it_counts_after_the_dialog_is_closed()
    {
        using var player = WithTickets(20);
        var held = player.Server.HoldNext(Purchase);
        // The first purchase is still held, so the click on the 15-ticket bundle must open no
        // confirmation, and the credits dialog stays on top. Only the first one counts: 100 + 400
        // credits and 20 - 5 tickets.
        player.Click("5 tickets").Click("Buy").Click("15 tickets").WaitForDialog<CreditsDialogView>().CloseDialog();
        held.Release();
        player.Wait(0.2f);
        Assert.Equal((500, 15), Balances);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_purchase_that_ends_under_another_dialog_closes_the_dialog_when_that_one_goes(bool bought)
    {
        using var player = WithTickets(20);
        var held = player.Server.HoldNext(Purchase);
        // The request must have reached the server before the other dialog covers this one;
        // otherwise the purchase might not be under way yet.
        player.Click("5 tickets").Click("Buy").WaitUntil(() => held.HasArrived);
        DialogManager.Builder.BuildConfirmationDialog("In the way", null).Show();
        if (bought)
            held.Release();
        else
            held.Fail();
        // Waits for the outcome while the dialog is still covered and only then removes the cover.
        // After a failure the network error has to be dismissed as well.
        player.WaitUntil(() => bought ? Balances == (500, 15) : NetworkErrorManager.CurrentDialog is not null).CloseDialog();
        if (!bought)
            player.DismissError();
        player.WaitForNoDialog();
        Assert.Equal(bought ? (500, 15) : (100, 20), Balances);
    }

    /// <summary>
    /// A balance missing from the answer, or sent as -1, keeps its old value, while 0 is a real
    /// balance and is taken over.
    /// </summary>
    [Theory]
    [InlineData("""{"credits": 0}""", 0, 20)]
    [InlineData("""{"credits": -1, "tickets": 0}""", 100, 0)]
    public void A_balance_that_was_not_sent_is_left_alone(string answer, int credits, int tickets)
    {
        using var player = WithTickets(20);
        player.Server.AnswerNext(Purchase, answer);
        player.Click("5 tickets").Click("Buy").WaitForNoDialog();
        Assert.Equal((credits, tickets), Balances);
    }

    [Fact]
    public void Too_few_tickets_close_the_dialog_with_a_message_and_cost_nothing()
    {
        // One ticket short of the cheapest bundle, so the smallest possible shortfall must already
        // be refused.
        using var player = WithTickets(4);
        player.Click("5 tickets").Click("Buy").WaitFor("You don't have enough tickets.").Click("Ok").WaitForNoDialog()
            .AssertInStepWithServer();
        Assert.Equal((100, 4), Balances);
    }
}
