using Corvane.Server;

namespace Corvane.Tools;

// Whenever a load of the pack is applied, no card that came into the pack after that load was asked for may have gone: a
// reply that the server read before the card came would take it back on screen. Which request a reply answers cannot be
// seen from here, so the cards are held to the latest request, which an applied load is never newer than.
sealed partial class Monkey
{
    // A card that a load brought is held to no request: no count of requests is ever this.
    const long HeldToNoRequest = -1;

    // For each card held, how many loads of the pack had been asked for when it came.
    readonly Dictionary<ulong, long> requestsWhenCame = [];
    PlayerPack? appliedPack;
    long packRequests;

    void WatchReloads(TestServer server)
    {
        server.Received += request =>
        {
            if (request.Path == $"/api/pack/{request.UserId}")
                packRequests++;
        };
        ForgetHoldings();
    }

    void ForgetHoldings()
    {
        requestsWhenCame.Clear();
        appliedPack = null;
    }

    /// <summary>On every change made here: the cards that came, and those that went.</summary>
    void OnPackUpdated()
    {
        CheckAppliedLoad();
        var held = Holdings.Select(item => item.ID).ToHashSet();
        foreach (var gone in requestsWhenCame.Keys.Where(id => !held.Contains(id)).ToList())
            requestsWhenCame.Remove(gone);
        foreach (var id in held)
            requestsWhenCame.TryAdd(id, packRequests);
    }

    void CheckAppliedLoad()
    {
        var pack = Player.Instance?.PlayerPack;
        if (pack == appliedPack)
            return;
        if (pack is null)
        {
            ForgetHoldings();
            return;
        }

        var held = pack.Items.Select(item => item.ID).ToHashSet();
        var lost = requestsWhenCame.Where(card => card.Value == packRequests && !held.Contains(card.Key)).Select(card => card.Key).ToList();
        if (lost.Count > 0)
            throw new HarnessException($"A pack load asked for before cards {string.Join(", ", lost)} came took them back.");

        // What the load brought was not added here.
        appliedPack = pack;
        foreach (var gone in requestsWhenCame.Keys.Where(id => !held.Contains(id)).ToList())
            requestsWhenCame.Remove(gone);
        foreach (var id in held)
            requestsWhenCame.TryAdd(id, HeldToNoRequest);
    }
}
