namespace Corvane.Client.Dialogs;

/// <summary>
/// For a dialog that the player cannot close once it is under way, and that must therefore never miss its own close.
/// </summary>
public abstract class SelfClosingDialogController<T> : DialogController<T> where T : DialogView
{
    bool closeIsDue;

    public override void Refresh()
    {
        if (closeIsDue)
            OnClosePressed();
    }

    /// <summary>Closes now or, while another dialog covers this one, as soon as that has gone.</summary>
    protected void CloseWhenInFront()
    {
        closeIsDue = true;
        OnClosePressed();
    }
}
