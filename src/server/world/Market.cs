namespace Corvane.Server;

/// <summary>What a market sells.</summary>
enum Stock
{
    Active,
    Retired,
    Gadgets,
    Keepsakes,
    Auctions,
}

/// <summary>A market. The offers of a <paramref name="Refresh"/> market change when the player asks, all others' with time.</summary>
sealed record Market(
    long Id, string Name, string Icon, Family Family, Stock Stock,
    int Slots = 0, Currency Currency = Currency.Credits, bool Refresh = false, int Level = 0, IReadOnlyList<Family>? Families = null)
{
    public string PictureName => $"market-{Id}";

    public string SelectedPictureName => $"{PictureName}-selected";
}
