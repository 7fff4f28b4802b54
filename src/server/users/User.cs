namespace Corvane.Server;

enum Role
{
    Human,
    Computer,
    Rat,

    /// <summary>A deleted account, kept without its name because other players' history points to it.</summary>
    Closed,
}

/// <summary>A row of the users table, as it was when read.</summary>
[StoredRow("users")]
sealed class User
{
    public long Id { get; init; }
    public Role Role { get; init; }
    public string Name { get; init; } = "";
    public string Avatar { get; init; } = "";
    public int Credits { get; init; }
    public int Tickets { get; init; }
    public int Draws { get; init; }
    public long DrawsCountedAt { get; init; }
    public int Level { get; init; }
    public long? StealingSince { get; init; }
    public long CreatedAt { get; init; }
    public long LastLoginAt { get; init; }

    public bool IsFreeForAll => StealingSince is not null;

    public int Balance(Currency currency) => currency == Currency.Credits ? Credits : Tickets;
}
