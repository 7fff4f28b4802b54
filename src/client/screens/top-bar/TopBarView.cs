/*
 * Writes balances with the current culture's digit grouping, and switches the new-mail badge on
 * direct calls as well as on an event.
 */
namespace Corvane.Client.Screens;

/// <summary>One form of the top bar.</summary>
public sealed class TopBarView : ListeningComponent
{
    public Label creditsText = null!;
    public Label ticketsText = null!;
    public Node newMailNotificationImage = null!;

    public void UpdateCredits(int value) => creditsText.Text = $"{value:N0}";

    public void UpdateTickets(int value) => ticketsText.Text = $"{value:N0}";

    public void SetHasNewNotifications(bool hasNew) => newMailNotificationImage.SetActive(hasNew);

    protected override void OnCreated()
    {
        // The badge starts off, until a caller or the event reports something new.
        SetHasNewNotifications(false);
        LifeEvents.Add<bool>(GameEvents.SET_NEW_NOTIFICATION_STATUS, SetHasNewNotifications);
    }
}
