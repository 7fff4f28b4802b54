/*
 * Fills a pooled row from an activity and measures the height that its text needs. Populate and
 * GetDimensions both take the text from Compose, so that what is measured is what is shown.
 */
namespace Corvane.Client.Dialogs;

/// <summary>The row of one activity: what kind it is, its text and time, and the card or user it concerns.</summary>
public sealed class RecentActivityItem : PictureRow
{
    internal const string TemplatePath = "Prefabs/ListItem/RecentActivityItem";

    const float Spacing = 8;

    public Label actionText = null!;
    public Image actionImage = null!;
    public Image contentImage = null!;

    /// <summary>Takes the place of <see cref="contentImage"/> for a kind's picture.</summary>
    public Image stickerImage = null!;
    public Node actionImageFrame = null!;
    public Node contentImageFrame = null!;

    public Activity activity { get; private set; } = null!;

    public override void Populate(object? data)
    {
        activity = (Activity)data!;
        actionText.Text = Compose(activity);
        RequestPicture(actionImage, activity.Icon);
        // Both images are settled each time, because a reused row may still show the other one
        // from its last entry.
        var (shown, unused) = activity.AccessoryIsKind ? (stickerImage, contentImage) : (contentImage, stickerImage);
        RequestPicture(shown, activity.Accessory?.image, activity.Accessory?.imageURL);
        // An activity without an accessory picture leaves the image transparent, though its frame
        // keeps its width.
        shown.Color = string.IsNullOrEmpty(activity.Accessory?.image) ? Color.Clear : Color.White;
        (unused.Texture, unused.Color) = (null, Color.Clear);
        Layout.Rebuild(Node);
    }

    /// <summary>
    /// Measures the data passed in, not the activity on show. In a list 480 wide with frames of 68
    /// and 84, the text wraps at 328; if it is then 40 high, the row is 48.
    /// </summary>
    public override Vector2 GetDimensions(object? data, Vector2 containerSize)
    {
        float width = containerSize.X - actionImageFrame.Width - contentImageFrame.Width;
        return new(width, actionText.GetPreferredSize(Compose((Activity)data!), width).Y + Spacing);
    }

    public void OnClick() => EventManager.DispatchEvent(GameEvents.ACTIVITY_TOUCHED, activity);

    static string Compose(Activity activity) =>
        $"{activity.Text}\n{Footnote(Time.ToLocal(activity.CreatedAt).ToString("hh:mm:ss tt"))}";
}

sealed class RecentActivityItemPool()
    : ObjectPool<RecentActivityItem>(RecentActivityItem.TemplatePath, dataType: typeof(Activity));
