namespace Corvane.Client.Screens;

/// <summary>
/// Stacks the pop-ups, the newest first. In a narrow window they wait while a dialog is open, with their time to go
/// stopped, and are heard when they come into view.
/// </summary>
public sealed class PopupView : Component
{
    readonly List<PooledObject<RecentActivityPopup>> popups = [];
    bool waiting;
    bool unheard;

    /// <summary>Where the news shows, in the screen's units, while any does.</summary>
    public Rect? Shown => popups.Count > 0 && !waiting && Node.ActiveInScene ? Node.WorldRect : null;

    static bool MustWait => Responsive.IsNarrow && DialogManager.Instance?.IsShowingDialog() == true;

    public void ShowActivityPopup(Activity activity)
    {
        var popup = MotherPool.Instance.GetObject<RecentActivityPopup>();
        popup.GetComponent().Populate(activity);
        popup.GetComponent().closePopup = ClosePopup;
        popup.rect.SetParent(Node);
        popup.rect.SetAsFirstSibling();
        popups.Add(popup);
        Follow();
        popup.rect.SetActive(!waiting);
        if (waiting)
            unheard = true;
        else
            AudioPlayer.PlaySound(Sounds.Notification);
    }

    public void ClosePopup(RecentActivityPopup popup)
    {
        if (popups.Find(shown => shown.GetComponent() == popup) is not { } pooled)
            return;

        pooled.Return();
        popups.Remove(pooled);
    }

    public void CloseAllPopups()
    {
        popups.ForEach(popup => popup.Return());
        popups.Clear();
        unheard = false;
    }

    protected override void OnLateFrame() => Follow();

    void Follow()
    {
        if (waiting == MustWait)
            return;

        waiting = !waiting;
        popups.ForEach(popup => popup.rect.SetActive(!waiting));
        if (!waiting && unheard && popups.Count > 0)
            AudioPlayer.PlaySound(Sounds.Notification);
        unheard &= waiting;
    }
}
