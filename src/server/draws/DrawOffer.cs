namespace Corvane.Server;

/// <summary>The prizes of one draw: three cards face up, some credits, and a card face down.</summary>
sealed record DrawOffer(IReadOnlyList<long> KindIds, int Credits)
{
    public const int CreditsPosition = 3;

    public List<object> Prizes
    {
        get
        {
            var prizes = KindIds.Select(object (id) => new { kind_id = id }).ToList();
            prizes.Insert(CreditsPosition, new { credits = Credits });
            return prizes;
        }
    }

    public int? PositionOf(long kindId) => KindIds.ToList().IndexOf(kindId) switch
    {
        < 0 => null,
        < CreditsPosition and var index => index,
        var index => index + 1,
    };
}
