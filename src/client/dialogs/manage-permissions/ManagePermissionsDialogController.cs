namespace Corvane.Client.Dialogs;

/// <summary>Offers to follow, trust or block a user, or to stop doing so. It only reports the choice.</summary>
public sealed class ManagePermissionsDialogController(NPC npc) : DialogController<ManagePermissionsDialogView>
{
    public const string Template = "Prefabs/Dialogs/ManagePermissionsDialog";

    // Each is true when its button offers the relationship, and false when it takes it back.
    bool followState;
    bool trustState;
    bool blockState;

    protected override string TemplateName => Template;

    public override void Show()
    {
        followState = !npc.IsFollowed;
        trustState = npc.relationshipToUser != Relationship.FriendTrust;
        blockState = npc.relationshipToUser != Relationship.FriendBlock;
        base.Show();
        dialogView.SetButtons(followState, trustState, blockState);
        dialogView.onFollowPressed = () => Choose(followState ? Relationship.FriendFollow : Relationship.FriendUnfollow);
        dialogView.onTrustPressed = () => Choose(trustState ? Relationship.FriendTrust : Relationship.FriendFollow);
        dialogView.onBlockPressed = () => Choose(blockState ? Relationship.FriendBlock : Relationship.FriendUnfollow);
    }

    void Choose(Relationship relationship)
    {
        EventManager.DispatchEvent(GameEvents.NPC_PERMISSION_CHANGED, relationship);
        OnClosePressed();
    }
}

public static class ManagePermissionsDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildManagePermissionsDialog(this DialogBuilder builder, NPC npc) =>
        new(new ManagePermissionsDialogController(npc));
}
