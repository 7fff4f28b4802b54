/*
 * Fills in a special item's picture, name, issue and description, and leaves the making of action
 * buttons to the base class.
 */
namespace Corvane.Client.Dialogs;

public sealed class SpecialDetailDialogView : CardActionsDialogView
{
    public Image specialIcon = null!;
    public Label nameText = null!;
    public Label issueText = null!;
    public Label descriptionText = null!;
    public Node contentLayout = null!;

    public void SetCard(ProtoCard protoCard)
    {
        var (kind, issue) = (protoCard.kind, protoCard.item.IssueNumber);
        SpriteRequest.CreateAndSendRequest(kind.ImageLarge, specialIcon, kind.ImageLargeURL, kind.Image);
        nameText.Text = kind.Name;
        // With a limit above zero the text gets both numbers, such as 7 and 500; otherwise it gets
        // the issue number alone.
        issueText.Text = kind.IssueLimit > 0
            ? UIText.Of("special-item-issue-limit", issue, kind.IssueLimit)
            : UIText.Of("special-item-issue", issue);
        descriptionText.Text = kind.Description;
        // The texts set above can change the height of the content, so the rebuild is asked for
        // after them.
        LayoutRebuilderHelper.ForceRebuildLayoutDelayed(this, contentLayout, 1);
    }

    public void BindGenericButton(string text, Action? callback, bool interactable, Glyph? icon = null) =>
        AddActionButton(text, callback, interactable, icon);
}
