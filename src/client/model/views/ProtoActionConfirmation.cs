/*
 * Bundles the bar's two texts, its card preview flag and its callbacks, either of which may be
 * null; all can be replaced after construction.
 */
namespace Corvane.Client.Model;

/// <summary>The content of the action confirmation bar.</summary>
public sealed class ProtoActionConfirmation(
    string mainText, string buttonText, bool cardPreview, Action? onAccept, Action? onCancel)
{
    public string MainText { get; set; } = mainText;
    public string ButtonText { get; set; } = buttonText;
    public bool CardPreview { get; set; } = cardPreview;
    public Action? OnAccept { get; set; } = onAccept;
    public Action? OnCancel { get; set; } = onCancel;
}
