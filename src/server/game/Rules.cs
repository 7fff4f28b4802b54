namespace Corvane.Server;

/// <summary>The limits and rates that the client is told of too.</summary>
public static class Rules
{
    public const int PackSize = 30;
    public const int LockLimit = 5;
    public const int PackPetLimit = 3;
    public const int AuctionLimit = 5;
    public const int DrawsLimit = 20;
    public const int FreeForAllLevel = 2;
    public const double AuctionTax = 0.05;
    public const float TradeTax = 0.1f;
}
