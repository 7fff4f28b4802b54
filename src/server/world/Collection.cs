namespace Corvane.Server;

/// <summary>A set of kinds of one family.</summary>
sealed class Collection
{
    public required long Id { get; init; }
    public required string Name { get; init; }
    public required Family Family { get; init; }
    public required string Icon { get; init; }
    public required string Intro { get; init; }
    public required string FeatDescription { get; init; }
    public required DateOnly Published { get; init; }
    public DateOnly? Retired { get; init; }

    /// <summary>
    /// Set on a collection that retires this long after a world was founded, so that every player sees one go. The
    /// client gives notice two days ahead, so a little over two days keeps that notice out of a newcomer's first minutes.
    /// </summary>
    public double? RetiresAfterHours { get; init; }

    public required IReadOnlyList<Kind> Kinds
    {
        get;
        init
        {
            field = value;
            foreach (var kind in value)
                kind.Collection = this;
        }
    }

    /// <summary>Whether its cards are drawn and vaulted, unlike gadgets and special items.</summary>
    public bool IsOrdinary => Family < Family.Gadgets;

    public long PublishedAt => Millis.At(Published);
}
