namespace Corvane.Client.Dialogs;

/// <summary>A dialog about one card, with a row of the actions that its opener offers.</summary>
public abstract class CardActionsDialogView : DialogView
{
    public Node actionButtonRoot = null!;
    public Template genericButtonPrefab = Widgets.GenericButtonTemplate();

    bool hasMainAction;

    /// <summary>Adds a button at the end of the row. The first one is the main action.</summary>
    protected GenericButtonComponent AddActionButton(string text, Action? callback, bool interactable, Glyph? icon)
    {
        var button = genericButtonPrefab.Instantiate<GenericButtonComponent>(actionButtonRoot);
        button.SetText(text);
        (button.OnButtonClicked, button.button.Interactable) = (callback, interactable);
        if (icon is { } glyph)
            button.SetIcon(glyph);
        if (!hasMainAction)
            button.Node.Get<ButtonLook>()!.Skin = ButtonSkin.Primary;

        hasMainAction = true;
        actionButtonRoot.SetActive(true);
        return button;
    }
}
