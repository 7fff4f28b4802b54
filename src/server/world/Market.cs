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

/// <summary>A market. Its offers change with time or, if it is a <paramref name="Refresh"/> one, when asked.</summary>
sealed record Market(
    long Id, string Name, string Icon, Family Family, Stock Stock,
    int Slots = 0, Currency Currency = Currency.Credits, bool Refresh = false, int Level = 0,
    IReadOnlyList<Family>? Families = null, bool Tutorial = false)
{
    public string PictureName => $"market-{Id}";

    public string SelectedPictureName => $"{PictureName}-selected";
}
