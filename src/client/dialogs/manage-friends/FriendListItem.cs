/*
 * Shows one user as a list row and reports clicks on it. Populate passes the row's data to
 * DisplayUser, which replaces the user and what is drawn from it. A click sends that user with
 * FRIEND_ITEM_TOUCHED, which ManageFriendsDialogController answers with a profile.
 */
namespace Corvane.Client.Dialogs;

/// <summary>The row of one friend or follower.</summary>
public sealed class FriendListItem : SelectableCVComponent, IPointerEnterHandler, IPointerExitHandler
{
    public const string TemplatePath = "Prefabs/ListItem/FriendListItem";

    public NPCIcon userIcon = null!;
    public Label nameText = null!;
    public Button mainButton = null!;
    public Node selectionOutline = null!;
    public Color textColor;
    public Color textHoveredColor;

    public NPC user { get; private set; } = null!;

    public override void Populate(object? data) => DisplayUser((NPC)data!);

    public void DisplayUser(NPC user)
    {
        this.user = user;
        userIcon.Init(user);
        nameText.Text = user.DisplayName;
        // Reset here because a reused row may still have its hovered color.
        nameText.Color = textColor;
    }

    public override void SetSelected(bool selected) => selectionOutline.SetActive(selected);

    public void OnPointerEnter(PointerEvent pointer) => nameText.Color = textHoveredColor;

    public void OnPointerExit(PointerEvent pointer) => nameText.Color = textColor;

    public void OnClick() => EventManager.DispatchEvent(GameEvents.FRIEND_ITEM_TOUCHED, user);
}

/// <summary>
/// The data type must agree with the cast in Populate.
/// </summary>
sealed class FriendListItemPool() : ObjectPool<FriendListItem>(FriendListItem.TemplatePath, dataType: typeof(NPC));
