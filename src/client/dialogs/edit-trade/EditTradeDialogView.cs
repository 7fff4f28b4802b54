/*
 * Sits between the trade editor's controls and its controller. The setters put the proposal's
 * values on screen, and the On methods pass the player's input to the callbacks; input that comes
 * before a callback is set is dropped. Both cards are for display only.
 */
namespace Corvane.Client.Dialogs;

public sealed class EditTradeDialogView : DialogView
{
    /// <summary>
    /// The template assigns the controls through out arguments, so they are null until it has run.
    /// </summary>
    public CorvaneCard requestingCard = null!;
    public CorvaneCard offeringCard = null!;
    public TextInput creditsRequesting = null!;
    public TextInput creditsOffering = null!;
    public TextInput comment = null!;
    public Action? onAcceptPressed;
    public Action<string>? onCreditsOfferingChanged;
    public Action<string>? onCreditsRequestingChanged;
    public Action<string>? onCommentChanged;

    public void SetRequestedCard(ProtoCard protoCard) => Fill(requestingCard, protoCard);

    public void SetOfferingCard(ProtoCard protoCard) => Fill(offeringCard, protoCard);

    /// <summary>
    /// Setting the text without notifying keeps the first filling of a field from coming back as an
    /// edit and being written to the proposal.
    /// </summary>
    public void SetCreditsOffering(int value) => creditsOffering.SetTextWithoutNotify($"{value}");

    public void SetCreditsRequesting(int value) => creditsRequesting.SetTextWithoutNotify($"{value}");

    public void SetComment(string? text) => comment.SetTextWithoutNotify(text ?? "");

    public void OnCreditsOfferingChanged(string text) => onCreditsOfferingChanged?.Invoke(text);

    public void OnCreditsRequestingChanged(string text) => onCreditsRequestingChanged?.Invoke(text);

    public void OnCommentChanged(string text) => onCommentChanged?.Invoke(text);

    public void OnAcceptPressed() => onAcceptPressed?.Invoke();

    // Filling a card makes it touchable again.
    static void Fill(CorvaneCard card, ProtoCard protoCard)
    {
        card.Initialize(protoCard);
        card.SetTouchable(false);
    }
}
