namespace Corvane.Client.Screens;

/// <summary>One user in a list: their avatar, their level, and a mark when the player may steal from them.</summary>
public sealed class NPCIcon : SelectionListItemComponent<ProtoNPCListItem>
{
    public const float LIFT_DISTANCE = 20;

    public Node container = null!;
    public Image profilePic = null!;
    public Node stealFlair = null!;
    public Node levelPanel = null!;
    public Label levelText = null!;

    /// <summary>None where the row around the icon names the user.</summary>
    public Label? nameText;

    SpriteRequest? currentSpriteRequest;

    public override void Populate(object? data)
    {
        base.Populate(data);
        Init(this.data.user);
    }

    public void Init(BaseUser user)
    {
        bool isRat = user.AccountState == AccountState.Rat;
        nameText?.Text = user.DisplayName;
        levelPanel.SetActive(!isRat);
        levelText.Text = $"{user.Level}";
        stealFlair.SetActive(isRat || Player.Instance.CanStealFrom(user));

        profilePic.Texture = null;
        currentSpriteRequest?.Cancel();
        currentSpriteRequest =
            string.IsNullOrEmpty(user.Avatar) ? null : SpriteRequest.CreateAndSendRequest(user.Avatar, profilePic, user.PicURL);
    }

    public override void SetSelected(bool selected)
    {
        base.SetSelected(selected);
        container.LocalPosition = new(0, selected ? LIFT_DISTANCE : 0, 0);
    }
}

public sealed class NPCListItemPool() : ObjectPool<NPCIcon>(UserTemplates.IconPath, dataType: typeof(ProtoNPCListItem));
