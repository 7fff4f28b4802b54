namespace Corvane.Client.Theme;

/// <summary>Keeps a label in the player's language, until other code writes a text of its own on it.</summary>
public sealed class PhraseBinding : Component
{
    readonly Label label;
    readonly Phrase phrase;
    string shown;

    public PhraseBinding(Label label, Phrase phrase)
    {
        (this.label, this.phrase) = (label, phrase);
        label.Text = shown = phrase.Resolve();
    }

    protected override void OnActivated()
    {
        EventManager.AddEventListener(GameEvents.STRINGS_LOADED, Refresh);
        Refresh(null);
    }

    protected override void OnDeactivated() => EventManager.RemoveEventListener(GameEvents.STRINGS_LOADED, Refresh);

    // Signing out forgets the signed-in bundles, while a screen that showed their texts may still stand under a notice.
    void Refresh(object? _)
    {
        if (label.Text == shown && (phrase.Bundle is not { } bundle || StringManager.Holds(bundle)))
            label.Text = shown = phrase.Resolve();
    }
}
