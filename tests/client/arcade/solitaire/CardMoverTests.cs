/*
 * Drives a CardMover through simulated time and checks where the card is and what its callback was
 * told. Movements are first scheduled under a key and start only when that key is executed. Each
 * test gets a fresh app, mover and card, which Dispose ends with the app.
 */
namespace Corvane.Client.Tests;

public sealed class CardMoverTests : IDisposable
{
    readonly TestApp app = new();
    readonly CardMover mover = Scenes.Add(new Node()).Add<CardMover>();
    readonly Node card = Scenes.Add(new Node());
    readonly List<bool> reports = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_movement_waits_out_its_delay_holds_its_target_and_reports_once()
    {
        // Delay 0.2 and duration 0.4: after 0.5 seconds the progress is 0.75, which the easing
        // doubles to 1.5, yet X must stop at 100.
        mover.SchedulePositionMovement("AC", card, new(100, 0, 0), reports.Add, progress => 2 * progress, 0.2f, 0.4f);
        mover.ScheduleScaleMovement("AC", card, new(2), null, 0, null, null, 0, 1);
        Assert.True(mover.ExecuteScheduledMovement("AC"));

        app.Run(0.15f);
        Assert.Equal(0, card.Position.X);
        app.Run(0.35f);
        Assert.Equal((100, 0), (card.Position.X, reports.Count));
        app.Run(0.6f);
        Assert.Equal([true], reports);
        Assert.Equal(new(2), card.LocalScale);
        Assert.False(mover.ExecuteScheduledMovement("AC"));
    }

    [Fact]
    public void A_running_key_carries_on_after_a_restart_or_a_pause_and_reports_its_cancellation()
    {
        mover.SchedulePositionMovement("AC", card, new(100, 0, 0), reports.Add, Ease.Linear, 0, 1);
        mover.ExecuteScheduledMovement("AC");
        app.Run(0.25f);

        Assert.False(mover.ExecuteScheduledMovement("AC", politely: true));
        Assert.True(mover.ExecuteScheduledMovement("AC"));
        mover.Node.SetActive(false);
        app.Run(5);
        mover.Node.SetActive(true);
        app.Run(0.25f);
        // The two active quarters of a second add up to half of the way; the 5 seconds spent
        // inactive count for nothing.
        Assert.Equal(50, card.Position.X, 0.1f);

        mover.CancelScheduledMovements("AC");
        app.Run(1);
        Assert.Equal([false], reports);
        Assert.Equal(50, card.Position.X, 0.1f);
    }
}
