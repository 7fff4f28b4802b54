namespace Corvane.Client.Screens;

/// <summary>Stacks the pop-ups, the newest first.</summary>
public sealed class PopupView : Component
{
    readonly List<PooledObject<RecentActivityPopup>> popups = [];

    public void ShowActivityPopup(Activity activity)
    {
        var popup = MotherPool.Instance.GetObject<RecentActivityPopup>();
        popup.GetComponent().Populate(activity);
        popup.GetComponent().closePopup = ClosePopup;
        popup.rect.SetParent(Node);
        popup.rect.SetAsFirstSibling();
        popups.Add(popup);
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
    }
}
