/*
 * Keeps the last confirmation request, so that the view's accept and cancel callbacks can reach
 * the delegates of that request; the other events pass straight through to the view.
 */
namespace Corvane.Client.Screens;

/// <summary>Drives the one confirmation bar from the events that the screens send, and calls their requests back.</summary>
public sealed class ActionConfirmationController : ListeningComponent
{
    public ActionConfirmationView view = null!;

    ProtoActionConfirmation? data;

    protected override void OnCreated()
    {
        (view.onAccept, view.onCancel) = (OnAccept, OnCancel);
        LifeEvents.Add(GameEvents.SHOW_ACTION_CONFIRMATION, ShowActionConfirmation);
        LifeEvents.Add(GameEvents.HIDE_ACTION_CONFIRMATION, HideActionConfirmation);
        LifeEvents.Add<bool>(GameEvents.ACTION_CONFIRMATION_ALLOW_COMPLETION, AllowCompletion);
        LifeEvents.Add(GameEvents.ACTION_CONFIRMATION_SET_PREVIEW_CARD, SetPreviewCard);
        LifeEvents.Add<Item>(GameEvents.ACTION_CONFIRMATION_UPDATE_ITEM, UpdatePreviewItem);
    }

    void ShowActionConfirmation(object? payload)
    {
        data = payload as ProtoActionConfirmation;
        // With a payload of another type, or none, the view stays as it was, but data is now null
        // and both callbacks do nothing.
        if (data is not null)
            view.ShowActionConfirmation(data);
    }

    /// <summary>
    /// Hiding leaves data in place: the request stays held until the next show event replaces it.
    /// </summary>
    void HideActionConfirmation() => view.Hide();

    void AllowCompletion(bool allowed) => view.SetButtonActive(allowed);

    void SetPreviewCard(object? card) => view.ShowCard(card as IPooledObject, animate: true);

    void UpdatePreviewItem(Item item) => view.UpdateCardItem(item);

    void OnAccept() => data?.OnAccept?.Invoke();

    void OnCancel() => data?.OnCancel?.Invoke();
}
