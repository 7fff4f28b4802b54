namespace Corvane.Client.Api;

/// <summary>One copy of the server's state that the client keeps, such as one market's offers.</summary>
/// <param name="Of">Which one of its kind: a user, a market, a topic; empty where there is one.</param>
public readonly record struct CopyKey(CopyKind Kind, string Of = "")
{
    public static CopyKey Pack => new(CopyKind.Pack);
    public static CopyKey Trades => new(CopyKind.Trades);
    public static CopyKey Balances => new(CopyKind.Balances);
    public static CopyKey Profile => new(CopyKind.Profile);
    public static CopyKey SavedItems => new(CopyKind.SavedItems);

    /// <summary>A user's saved items as their vault shows them, apart from the player's own list.</summary>
    public static CopyKey SavedItemsOf(uint userID) => new(CopyKind.SavedItems, $"{userID}");

    public static CopyKey ToDo(uint userID) => new(CopyKind.ToDo, $"{userID}");

    public static CopyKey UserData(uint userID, string record) => new(CopyKind.UserData, $"{userID}/{record}");

    public static CopyKey Offers(uint marketID) => new(CopyKind.Offers, $"{marketID}");

    public static CopyKey Threads(uint topicID) => new(CopyKind.Threads, $"{topicID}");

    public static CopyKey Replies(string threadPath) => new(CopyKind.Replies, threadPath);

    public static CopyKey UserPack(uint userID) => new(CopyKind.UserPack, $"{userID}");

    public override string ToString() => Of == "" ? $"{Kind}" : $"{Kind} {Of}";
}
