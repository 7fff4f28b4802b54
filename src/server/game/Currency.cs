namespace Corvane.Server;

public enum Currency
{
    Credits,
    Tickets,
}

static class CurrencyExtensions
{
    const int CreditsPerTicket = 80;

    /// <summary>What a price in credits comes to in this currency.</summary>
    public static int FromCredits(this Currency currency, int credits) =>
        currency == Currency.Credits ? credits : Math.Max(1, credits / CreditsPerTicket);
}
