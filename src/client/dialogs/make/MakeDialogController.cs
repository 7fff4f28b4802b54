/*
 * Runs the making of a card as a timed sequence. Show starts Sequence, which has the view gather
 * the ingredients, sends the request after GatherSeconds and tries to close AdmireSeconds later.
 * The answer comes through OnCardMade or OnMakeFailed; both set canClose, without which
 * OnClosePressed does nothing.
 */
namespace Corvane.Client.Dialogs;

/// <summary>Turns the three cards of a recipe into a new one. It cannot be closed until the server has answered.</summary>
public sealed class MakeDialogController(List<Item> ingredients, CardProduct product)
    : SelfClosingDialogController<MakeDialogView>
{
    public const string Template = "Prefabs/Dialogs/MakeDialog";
    public const float GatherSeconds = 1.5f;

    const float AdmireSeconds = 5;

    Routine? sequenceRoutine;
    bool canClose;
    Item? madeItem;

    protected override string TemplateName => Template;

    public override void Show()
    {
        OpenEvents.Add<Item>(GameEvents.PACK_CARD_MADE, OnCardMade);
        base.Show();
        sequenceRoutine = RoutineRunner.Instance.StartRoutine(Sequence());
    }

    public override void OnClosePressed()
    {
        if (canClose)
            base.OnClosePressed();
    }

    public override void Close()
    {
        // Sent before the base class closes the dialog; madeItem is null when no card was made.
        EventManager.DispatchEvent(GameEvents.MAKE_CARD_DIALOG_CLOSING, madeItem);
        sequenceRoutine?.Stop();
        base.Close();
    }

    IEnumerator<Wait> Sequence()
    {
        dialogView.ShowIngredients(ingredients);
        yield return Wait.Seconds(GatherSeconds);
        PlayerPackManager.Make(ingredients, product, OnMakeFailed);
        yield return Wait.Seconds(AdmireSeconds);
        // Does nothing if there is still no answer 5 seconds after the request, 6.5 after the
        // start, because canClose is then false.
        OnClosePressed();
    }

    void OnCardMade(Item item)
    {
        if (!IsOpen)
            return;

        (madeItem, canClose) = (item, true);
        dialogView.ShowProduct(item);
        if (item.IsFoil)
            OnClosePressed();
    }

    void OnMakeFailed()
    {
        // Must come first: CloseWhenInFront goes through OnClosePressed, which ignores the call
        // while canClose is false.
        canClose = true;
        CloseWhenInFront();
    }
}

public static class MakeDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildMakeDialog(
        this DialogBuilder builder, List<Item> ingredients, CardProduct product) =>
        new(new MakeDialogController(ingredients, product));
}
