/*
 * Fills a pooled pop-up with an activity and counts down until it asks to be closed. Populate has
 * to run at each reuse, since it restarts the countdown.
 */
namespace Corvane.Client.Screens;

/// <summary>One piece of news, which goes by itself after a while or when it is pressed.</summary>
public sealed class RecentActivityPopup : CVComponent
{
    public const float SHOW_TIME = 5;

    public Label mainText = null!;
    public Label dateText = null!;
    public Action<RecentActivityPopup>? closePopup;

    float timeTillClose;

    public override void Populate(object? data) => Populate((Activity)data!);

    public void Populate(Activity activity)
    {
        mainText.Text = activity.Text;
        dateText.Text = Time.ToLocal(activity.CreatedAt).ToString("hh:mm:ss tt");
        timeTillClose = SHOW_TIME;
    }

    /// <summary>
    /// The pop-up does not remove itself: PopupView sets closePopup, and returns the object to its
    /// pool there.
    /// </summary>
    public void OnPressClose() => closePopup?.Invoke(this);

    protected override void OnFrame()
    {
        timeTillClose -= Time.Delta;
        if (timeTillClose <= 0)
            closePopup?.Invoke(this);
    }
}

public sealed class RecentActivityPopupPool() : ObjectPool<RecentActivityPopup>(PopupTemplate.Path);
