namespace Corvane.Client.Arcade;

/// <summary>The credits and tickets of an arcade scene, which count up or down to each new balance.</summary>
public sealed class ArcadeTopBarView : TwoFormView
{
    public float CurrencyUpdateTime = 1;
    public ArcadeTopBarViewComponent PortraitComponent = null!;
    public ArcadeTopBarViewComponent LandscapeComponent = null!;

    int currentCreditsValue = -1;
    int currentTicketsValue = -1;

    protected override Node LandscapeContainer => LandscapeComponent.container;

    Label[] CreditsTexts => [PortraitComponent.creditsText, LandscapeComponent.creditsText];

    Label[] TicketsTexts => [PortraitComponent.ticketsText, LandscapeComponent.ticketsText];

    public void InitCredits(int credits) => Write(currentCreditsValue = credits, CreditsTexts);

    public void InitTickets(int tickets) => Write(currentTicketsValue = tickets, TicketsTexts);

    public void UpdateCredits(int credits) => Count(ref currentCreditsValue, credits, CreditsTexts);

    public void UpdateTickets(int tickets) => Count(ref currentTicketsValue, tickets, TicketsTexts);

    protected override void OnCreated() => SetCurrentViewComponent(GameConstants.Layout.NONE);

    protected override void ShowForms(bool portrait, bool landscape)
    {
        PortraitComponent.Node.SetActive(portrait);
        LandscapeComponent.Node.SetActive(landscape);
    }

    static void Write(int value, Label[] texts) => Array.ForEach(texts, text => text.Text = $"{value:N0}");

    // Earlier counts run on, but the latest writes last in every frame and is the last to end.
    void Count(ref int current, int value, Label[] texts)
    {
        StartRoutine(AnimateTextValue(current, value, texts));
        current = value;
    }

    IEnumerator<Wait> AnimateTextValue(int start, int end, Label[] texts)
    {
        for (var elapsed = 0f; elapsed <= CurrencyUpdateTime;)
        {
            elapsed += Time.Delta;
            Write(start + (int)(elapsed * (end - start)), texts);
            yield return Wait.NextFrame;
        }

        Write(end, texts);
    }
}
