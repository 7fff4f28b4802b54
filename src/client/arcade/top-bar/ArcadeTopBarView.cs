/*
 * Shows both balances in whichever form is active. Each balance has one counter, which is handed
 * the labels of both forms, so neither form needs a count of its own. Init calls show a number at
 * once, while Update calls start a routine that counts to it over CurrencyUpdateTime.
 */
namespace Corvane.Client.Arcade;

/// <summary>The credits and tickets of an arcade scene, which count up or down to each new balance.</summary>
public sealed class ArcadeTopBarView : TwoFormView
{
    public float CurrencyUpdateTime = BalanceCounter.CountSeconds;
    public ArcadeTopBarViewComponent PortraitComponent = null!;
    public ArcadeTopBarViewComponent LandscapeComponent = null!;

    readonly BalanceCounter currentCreditsValue = new(), currentTicketsValue = new();

    protected override Node LandscapeContainer => LandscapeComponent.container;

    /// <summary>
    /// Gathered at each call, because the template fills the label fields only after the view has
    /// been created.
    /// </summary>
    Label[] CreditsTexts => [PortraitComponent.creditsText, LandscapeComponent.creditsText];

    Label[] TicketsTexts => [PortraitComponent.ticketsText, LandscapeComponent.ticketsText];

    public void InitCredits(int credits) => currentCreditsValue.Show(credits, CreditsTexts);

    public void InitTickets(int tickets) => currentTicketsValue.Show(tickets, TicketsTexts);

    public void UpdateCredits(int credits) =>
        StartRoutine(currentCreditsValue.CountTo(credits, CurrencyUpdateTime, CreditsTexts));

    public void UpdateTickets(int tickets) =>
        StartRoutine(currentTicketsValue.CountTo(tickets, CurrencyUpdateTime, TicketsTexts));

    protected override void OnCreated() => SetCurrentViewComponent(GameConstants.Layout.NONE);

    /// <summary>
    /// Switches the whole form, title included, whereas LandscapeContainer is only the row of
    /// balances.
    /// </summary>
    protected override void ShowForms(bool portrait, bool landscape)
    {
        PortraitComponent.Node.SetActive(portrait);
        LandscapeComponent.Node.SetActive(landscape);
    }
}
