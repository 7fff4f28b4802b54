namespace Corvane.Client.Cards;

/// <summary>The special card of dialogs, with the large picture.</summary>
public sealed class SpecialCardLarge : SpecialCard
{
    public SpecialCardLarge() => isTouchable = false;

    public override void LoadIcon()
    {
        if (item is not null)
            LoadLargeIcon();
    }
}
