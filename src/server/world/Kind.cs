namespace Corvane.Server;

enum KindType
{
    Card,
    Lock,
    Bling,
    Packpet,
}

/// <summary>A card design.</summary>
sealed class Kind
{
    public required long Id { get; init; }
    public required string Name { get; init; }
    public required string Icon { get; init; }
    public required int Points { get; init; }
    public required string Description { get; init; }
    public KindType Type { get; init; }
    public int IssueLimit { get; init; }
    public bool Unpublished { get; init; }

    /// <summary>The names of the three cards it is made from, if it is made.</summary>
    public IReadOnlyList<string> Recipe { get; init; } = [];

    /// <summary>What a bling puts on a card.</summary>
    public IReadOnlyList<int> Modifiers { get; init; } = [];

    public string Article { get => field ?? ("AEIOU".Contains(Name[0]) ? "an" : "a"); init; }

    /// <summary>The usual price in credits.</summary>
    public int Price { get => field > 0 ? field : 2 * Points; init; }

    public Collection Collection { get; internal set; } = null!;

    public Family Family => Collection.Family;

    public bool IsSpecial => Family == Family.Special;

    public bool IsMade => Recipe.Count > 0;

    public IReadOnlyList<Kind> Ingredients => field ??= [.. Recipe.Select(World.Kind)];

    public IReadOnlyList<Kind> Products => field ??= [.. Collection.Kinds.Where(kind => kind.Recipe.Contains(Name))];
}
