namespace Corvane.Client.Cards;

/// <summary>A prize of credits.</summary>
public sealed class CreditsCard : BaseCard
{
    public const float AmountSize = 24;

    public Label creditsText = null!;
    public Image face = null!;

    public int Credits
    {
        get;
        set
        {
            field = value;
            creditsText.Text = value.ToString("N0");
        }
    }

    public override void Populate(object? data)
    {
        Clear();
        Credits = (int)data!;
        face.Texture = CardTextures.Credits;
    }

    protected override void FitText(float scale) => creditsText.FontSize = CardParts.BandSize(AmountSize, scale);

    /// <summary>Dresses the card, until its next fill, as a prize of tickets.</summary>
    public void ShowAsTickets() => face.Texture = CardTextures.Tickets;

    /// <summary>Reports the press even when the card is not touchable.</summary>
    public void OnClick() => EventManager.DispatchEvent(GameEvents.CARD_TOUCHED, this);
}

sealed class CreditsCardPool() : ObjectPool<CreditsCard>(CardTemplates.CreditsPath);
