/*
 * Init fills the header with a user and Clear empties it. Both set currentUser, which the tooltip,
 * the press and the language change read later instead of the labels. The picture has its own
 * state: the request under way and the avatar and address it was made for, which ShowPicture
 * compares before loading again. The labels, the image and the steal timer must have been supplied
 * by the template before any of these calls.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The header that shows one user, and opens their profile when pressed.</summary>
public sealed class PlayerDetailsView : Component, ITooltipSupplyer
{
    const float TooltipDrop = 10;
    const float TooltipDelay = 0.5f;

    public Label nameText = null!;
    public Label playstyleText = null!;
    public Node levelBar = null!;
    public Label levelText = null!;
    public Label statusText = null!;
    public Image profileImage = null!;
    public TimedComponent stealTimer = null!;

    /// <summary>The chip around the level and the play style, which would otherwise stand empty without a user.</summary>
    public Node tags = null!;

    BaseUser? currentUser;
    /// <summary>
    /// Kept beside the label because the tooltip repeats the status.
    /// </summary>
    string statusString = "";
    SpriteRequest? spriteRequest;
    (string Avatar, string Url)? requestedPicture;

    /// <summary>
    /// Without a user this compares null with a number, which is false, so a cleared header does
    /// not count as the player's.
    /// </summary>
    bool IsPlayer => currentUser?.UserID == Player.Instance.UserID;

    public void Init(BaseUser user)
    {
        currentUser = user;
        nameText.Text = user.DisplayName;
        ShowPicture(user);
        playstyleText.Text = PlayStyleOf(user);
        levelText.Text = $"{user.Level}";
        levelBar.SetActive(user.Type != UserTypes.USER_RAT);
        tags.SetActive(true);
        Node.Alpha = 1;
        // Only the player's own status is known here; for another user the caller sets it through
        // UpdateStatus.
        if (IsPlayer)
            UpdateStatus(Player.Instance.StatusMessage);
        // Each Init switches the timer off, so SetStealTimer has to be called after it.
        stealTimer.SetTimerActive(false);
    }

    public void UpdateStatus(string? text)
    {
        statusText.Text = statusString = text ?? "";
        statusText.Node.SetActive(statusString.Length > 0);
    }

    public void SetStealTimer(float totalSeconds, float secondsLeft) => stealTimer.SetTimer(totalSeconds, secondsLeft, null);

    /// <summary>Leaves the header's room, and nothing in it: no empty picture stands for a user who is not there.</summary>
    public void Clear()
    {
        currentUser = null;
        Node.Alpha = 0;
        nameText.Text = playstyleText.Text = levelText.Text = "";
        UpdateStatus("");
        tags.SetActive(false);
        stealTimer.SetTimerActive(false);
        ClearPicture();
    }

    public TooltipData? GetTooltipData()
    {
        if (currentUser is not { } user)
            return null;

        // Names and statuses are free text, so they are escaped to keep the tooltip from reading
        // them as markup.
        List<string> lines = [Markup.Escape(user.DisplayName)];
        if (user.Type != UserTypes.USER_RAT)
            lines.AddRange(StringManager.GetString(TextBundle.Tooltips, "user-id", user.UserID), PlayStyleOf(user));
        if (IsPlayer)
        {
            int count = Player.Instance.Pack?.PackCount ?? 0;
            lines.Add(StringManager.GetString(TextBundle.Tooltips, "pack-space", count, user.GetMaxPackSize()));
        }

        lines.Add(Markup.Escape(statusString));
        var picture = profileImage.Node;
        // The anchor is the middle of the picture's lower edge, moved down by TooltipDrop in the
        // picture's own coordinates before the change to world space.
        var anchor = picture.LocalToWorld(new(picture.Rect.Center.X, picture.Rect.YMin - TooltipDrop));
        return new(new(anchor, 0), string.Concat(lines.Select(line => line + "\n")), delay: TooltipDelay);
    }

    public void OnClick()
    {
        // The player is tested first and gets the editing dialog. With no user, or one that is not
        // an NPC, a press does nothing.
        if (IsPlayer)
            DialogManager.Builder.BuildManageProfileDialog().Queue();
        else if (currentUser is NPC user)
            DialogManager.Builder.BuildViewProfileDialog(user).Queue();
    }

    protected override void OnCreated() => EventManager.AddEventListener(GameEvents.STRINGS_LOADED, OnLanguageChanged);

    protected override void OnDestroyed() => EventManager.RemoveEventListener(GameEvents.STRINGS_LOADED, OnLanguageChanged);

    static string PlayStyleOf(BaseUser user) =>
        UIText.Of(user.Style == PlayStyles.STYLE_FFA ? "acronym-ffa" : "acronym-coop");

    /// <summary>
    /// The play style is the one label here taken from the string tables, so it alone is written
    /// again.
    /// </summary>
    void OnLanguageChanged(object? payload) => playstyleText.Text = currentUser is null ? "" : PlayStyleOf(currentUser);

    /// <summary>A picture already shown stays as it is, so that the account's reloads draw nothing when it is unchanged.</summary>
    void ShowPicture(BaseUser user)
    {
        var picture = (user.Avatar, user.PicURL);
        // The same picture is requested again if no texture is there yet.
        if (picture == requestedPicture && profileImage.Texture is not null)
            return;

        ClearPicture();
        // Set after ClearPicture, which resets this field to null; in the other order the
        // comparison above would not find a match.
        requestedPicture = picture;
        spriteRequest = SpriteRequest.CreateAndSendRequest(user.Avatar, profileImage, user.PicURL);
    }

    void ClearPicture()
    {
        // Cancelled before the texture is emptied, so that a former user's picture is no longer
        // awaited.
        spriteRequest?.Cancel();
        spriteRequest = null;
        requestedPicture = null;
        profileImage.Texture = null;
    }
}
