/*
 * Holds the two fields of the form and allows posting only while both have text; what happens on
 * submit or cancel is left to the callbacks.
 */
namespace Corvane.Client.Dialogs;

/// <summary>The form for a new forum thread.</summary>
public sealed class PostMessagePageComponent : Component
{
    public TextInput titleInput = null!;
    public TextInput messageInput = null!;
    public Button SubmitButton = null!;

    /// <summary>Takes the title, then the message.</summary>
    public Action<string, string>? onSubmit;

    public Action? onCancel;

    public void Clear()
    {
        titleInput.Text = messageInput.Text = "";
        OnTextChange();
    }

    public void OnTextChange() => SubmitButton.Interactable = titleInput.Text.Length > 0 && messageInput.Text.Length > 0;

    public void OnSubmit()
    {
        // The texts are handed over before Clear, which would otherwise leave two empty strings to
        // post.
        onSubmit?.Invoke(titleInput.Text, messageInput.Text);
        Clear();
    }

    public void OnCancel() => onCancel?.Invoke();
}
