/*
 * Listens for game events and pushes the player's current values into two views, desktop and
 * mobile, that exist side by side. The balance and pack handlers read Player.Instance afresh and
 * write to both forms, so the hidden one is already right when the window changes shape. Each late
 * frame the aspect ratio decides which form is active. Message and menu presses leave as events,
 * while credits and pack presses queue a dialog.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>Keeps the balances, the pack's numbers and the new-mail badge of both forms of the top bar up to date.</summary>
public sealed class TopBarController : ListeningComponent
{
    public TopBarView desktopView = new();
    public TopBarView mobileView = new();
    public Node viewContainer = null!;
    public float targetAspectRatio = 1.3f;
    public PackStatsView[] statsViews = [new(), new()];

    GameMode currentMode;

    public event Action? MessagesPressed;

    public event Action? MenuPressed;

    public void OnMessagesClicked() => MessagesPressed?.Invoke();

    public void OnMenuClicked() => MenuPressed?.Invoke();

    public void OnPackStatsClicked()
    {
        var dialogs = DialogManager.Builder;
        (currentMode == GameMode.pack ? dialogs.BuildPackStatsDialog() : dialogs.BuildPackPreviewDialog()).Queue();
    }

    public void OnCreditsClicked() => DialogManager.Builder.BuildCreditsDialog().Queue();

    protected override void OnStarted()
    {
        // The balances are written once by hand, as the events below report later changes. The
        // pack's numbers wait for a pack event.
        OnCreditsUpdated();
        OnTicketsUpdated();
        foreach (var stats in statsViews)
            stats.OnViewClicked = OnPackStatsClicked;

        NotificationManager.OnNotificationAdded += OnNotificationAdded;
        LifeEvents.Add<GameMode>(GameEvents.CHANGE_GAME_MODE, OnModeChange);
        LifeEvents.Add(GameEvents.CREDITS_UPDATED, OnCreditsUpdated);
        LifeEvents.Add(GameEvents.TICKETS_UPDATED, OnTicketsUpdated);
        LifeEvents.Add(GameEvents.STRINGS_LOADED, OnLanguageChanged);
        LifeEvents.Add(GameEvents.ACTION_BEGUN, OnActionBegun);
        LifeEvents.Add(GameEvents.END_ACTION, OnEndAction);
        LifeEvents.Add(GameEvents.PLAYER_PACK_LOADED, OnPackUpdated);
        LifeEvents.Add(GameEvents.PLAYER_PACK_UPDATED, OnPackUpdated);
    }

    protected override void OnLateFrame()
    {
        // The cast keeps the fraction: 1280 by 1024 gives 1.25, under the default 1.3, so the
        // mobile form shows.
        bool desktop = (float)Screen.Width / Screen.Height >= targetAspectRatio;
        desktopView.Node.SetActive(desktop);
        mobileView.Node.SetActive(!desktop);
    }

    protected override void OnDestroyed()
    {
        // This subscription is made outside LifeEvents, so it is taken back by hand; otherwise the
        // static event would go on calling a destroyed bar.
        NotificationManager.OnNotificationAdded -= OnNotificationAdded;
        base.OnDestroyed();
    }

    void OnModeChange(GameMode mode)
    {
        currentMode = mode;
        NotificationManager.UpdateImmediately();
        Node.SetActive(!currentMode.IsSplitScreen());
    }

    void OnCreditsUpdated() => OnBoth(view => view.UpdateCredits(Player.Instance.Credits));

    void OnTicketsUpdated() => OnBoth(view => view.UpdateTickets(Player.Instance.Tickets));

    // The new language writes the same balances with its own grouping.
    void OnLanguageChanged()
    {
        OnCreditsUpdated();
        OnTicketsUpdated();
    }

    void OnNotificationAdded(Activity activity) => OnBoth(view => view.SetHasNewNotifications(true));

    /// <summary>
    /// An action hides the contents alone, while a split-screen mode switches off the whole node,
    /// so ending one does not undo the other.
    /// </summary>
    void OnActionBegun() => viewContainer.SetActive(false);

    void OnEndAction() => viewContainer.SetActive(true);

    void OnPackUpdated()
    {
        // Without a pack the old numbers, or the hidden pill, stay as they are.
        if (Player.Instance.PlayerPack is not { } pack)
            return;

        foreach (var stats in statsViews)
            stats.UpdatePackStats(pack);
    }

    void OnBoth(Action<TopBarView> update)
    {
        update(desktopView);
        update(mobileView);
    }
}
