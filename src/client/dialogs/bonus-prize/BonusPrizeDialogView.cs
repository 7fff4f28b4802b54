/*
 * Moves the claim button to a random place in the panel when shown, and down if it would cover the
 * text.
 */
namespace Corvane.Client.Dialogs;

public sealed class BonusPrizeDialogView : DialogView
{
    public const float EDGE_PADDING = 100;

    public Node container = null!;
    public Node claimButton = null!;
    public Node mainText = null!;
    public Action? onClaim;

    public override void Show()
    {
        Layout.Rebuild(Node);
        // For a panel 560 wide and a button 220 wide, X is (560 - 220 - 100) / 2 = 120 either way.
        // Too small a panel gives 0.
        var range = Vector2.Max(container.Size - claimButton.Size - new Vector2(EDGE_PADDING), Vector2.Zero) / 2;
        claimButton.AnchoredPosition = new(Rng.Range(-range.X, range.X), Rng.Range(-range.Y, range.Y));
        if (Bounds(claimButton).Overlaps(Bounds(mainText)))
            claimButton.AnchoredPosition -= new Vector2(0, mainText.Height);
    }

    public void OnPressClaim() => onClaim?.Invoke();

    static Rect Bounds(Node node) => new(node.LocalPosition.AsVector2(), node.Size);
}
