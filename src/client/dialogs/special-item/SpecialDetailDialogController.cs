/*
 * Shows one special item with buttons for the actions its opener allows. It closes when the
 * vault's special items are updated, since what it shows was read once on opening and could be out
 * of date.
 */
namespace Corvane.Client.Dialogs;

/// <summary>Shows a special item with the opener's actions, until the vault's special items change.</summary>
public sealed class SpecialDetailDialogController(ProtoCard protoCard, List<CardDetailButtonProto>? cardDetailButtonProtos)
    : DialogController<SpecialDetailDialogView>
{
    public const string Template = "Prefabs/Dialogs/SpecialDetialDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        dialogView.SetCard(protoCard);
        // No list means no buttons, and a type without a CardAction is skipped. The action
        // supplies label and icon, the opener the callback and whether it can be pressed.
        foreach (var button in cardDetailButtonProtos ?? [])
        {
            if (CardAction.Of(button.type) is { } action)
                dialogView.BindGenericButton(action.Label, button.callback, button.clickable, action.Icon);
        }

        OpenEvents.Add(GameEvents.VAULT_SPECIAL_ITEMS_UPDATED, OnClosePressed);
    }
}

public static class SpecialDetailDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildSpecialCardDetailDialog(
        this DialogBuilder builder, ProtoCard protoCard, List<CardDetailButtonProto>? buttonProtos) =>
        new(new SpecialDetailDialogController(protoCard, buttonProtos));
}
