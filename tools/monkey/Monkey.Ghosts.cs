namespace Corvane.Tools;

// A card that leaves the pack may stay on the pack screen for a moment on its way out. One that stays on for many inputs
// is a card the player no longer holds shown as held; the next load of the pack would cover it up before an audit came.
sealed partial class Monkey
{
    const int InputsAGhostMayStay = 10;

    readonly Dictionary<ulong, int> ghosts = [];

    void CheckForGhosts()
    {
        if (player.FindAll<PackView>().Count == 0 || Player.Instance.PlayerPack is null || packLoadFailed)
        {
            ghosts.Clear();
            return;
        }

        var held = Holdings.Select(item => item.ID).ToHashSet();
        var shown = player.PackCards.Select(card => card.item?.ID).OfType<ulong>().Where(id => !held.Contains(id)).ToHashSet();
        foreach (var gone in ghosts.Keys.Where(id => !shown.Contains(id)).ToList())
            ghosts.Remove(gone);
        foreach (var id in shown)
        {
            if ((ghosts[id] = ghosts.GetValueOrDefault(id) + 1) > InputsAGhostMayStay)
                throw new HarnessException($"The pack screen has shown card {id} for {InputsAGhostMayStay} inputs, but the pack no longer holds it.");
        }
    }
}
