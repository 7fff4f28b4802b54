namespace Corvane.Tools;

// A card that leaves the pack may stay on the pack screen for a while on its way out, or until an action under way there
// ends, which may take tens of inputs. One that stays on for longer is a card the player no longer holds shown as held; the
// next load of the pack would cover it up before an audit came.
sealed partial class Monkey
{
    const int InputsAGhostMayStay = 40;

    readonly Dictionary<ulong, int> ghosts = [];

    void CheckForGhosts()
    {
        if (player.FindAll<PackView>().Count == 0 || Player.Instance.PlayerPack is null || packLoadFailed)
        {
            ghosts.Clear();
            return;
        }

        var held = Holdings.Select(item => item.ID).ToHashSet();
        var shown = player.PackCards.Where(card => card.item is { } item && !held.Contains(item.ID))
            .ToDictionary(card => card.item!.ID);
        foreach (var gone in ghosts.Keys.Where(id => !shown.ContainsKey(id)).ToList())
            ghosts.Remove(gone);
        foreach (var (id, card) in shown)
        {
            if ((ghosts[id] = ghosts.GetValueOrDefault(id) + 1) > InputsAGhostMayStay)
            {
                throw new HarnessException(
                    $"The pack screen has shown {card.kind.Name} #{id} for {InputsAGhostMayStay} inputs, at {card.Node}, but the pack no longer holds it.");
            }
        }
    }
}
