/*
 * Shows the current balances when started, then answers each credits or tickets event by reading
 * the player's new total and letting the view count to it.
 */
namespace Corvane.Client.Arcade;

/// <summary>Keeps an arcade scene's counters in step with the player's balances.</summary>
public sealed class ArcadeTopBarController(ArcadeTopBarView view) : ListeningComponent
{
    public void OnCreditsClicked() => DialogManager.Builder.BuildCreditsDialog().Queue();

    protected override void OnStarted()
    {
        // Set without counting, which gives later updates a balance to count from.
        view.InitCredits(Player.Instance.Credits);
        view.InitTickets(Player.Instance.Tickets);
        LifeEvents.Add(GameEvents.CREDITS_UPDATED, OnCreditsUpdated);
        LifeEvents.Add(GameEvents.TICKETS_UPDATED, OnTicketsUpdated);
    }

    void OnCreditsUpdated() => view.UpdateCredits(Player.Instance.Credits);

    void OnTicketsUpdated() => view.UpdateTickets(Player.Instance.Tickets);
}
