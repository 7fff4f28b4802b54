using Corvane.Server;

namespace Corvane.Tools;

// What the client shows and holds of the account, beyond its balances and card ids, against what the server keeps; and
// the rules that hold across every account, whatever the client asked.
sealed partial class Monkey
{
    Vault? vault;

    /// <summary>The ways in which the client differs from the server, once it is home and its loads have come.</summary>
    List<string> Disagreements()
    {
        var account = player.Account;
        List<string> found = [];
        var held = account.Cards.ToDictionary(card => card.Id);
        foreach (var item in Holdings)
        {
            if (!held.TryGetValue(item.ID, out var card))
                continue;
            List<int> modifiers = [.. item.Modifiers.Select(modifier => (int)modifier)];
            if (!modifiers.SequenceEqual(card.Modifiers))
                found.Add($"{card.Name} #{card.Id} has modifiers {string.Join(" ", modifiers)} here, {string.Join(" ", card.Modifiers)} on the server");
            if (!LocksAgree(item.LockType, card.Lock))
                found.Add($"{card.Name} #{card.Id} is locked {item.LockType} here, {card.Lock} on the server");
            if (item.AuctionID != 0 != card.OnAuction)
                found.Add($"{card.Name} #{card.Id} is on auction {(card.OnAuction ? "on the server but not here" : "here but not on the server")}");
        }

        if (Player.Instance.trades is { } trades)
        {
            var (here, there) = (trades.Select(trade => (ulong)trade.id).Order().ToList(), account.OpenTradeIds.Order().ToList());
            if (!here.SequenceEqual(there))
                found.Add($"the open trades are {string.Join(", ", here)} here, {string.Join(", ", there)} on the server");
        }

        CompareKeepings(account, found);
        foreach (var view in player.FindAll<TopBarController>().SelectMany(bar => (TopBarView[])[bar.desktopView, bar.mobileView]))
        {
            foreach (var (shown, balance, what) in
                     (IEnumerable<(Label, int, string)>)[(view.creditsText, Player.Instance.Credits, "credits"),
                         (view.ticketsText, Player.Instance.Tickets, "tickets")])
            {
                if (Digits(shown.PlainText) != balance)
                    found.Add($"the top bar shows {shown.PlainText} {what}, but the player has {balance}");
            }
        }

        return found;
    }

    /// <summary>What the client loads only for the screens that show it, loaded here by the client's own means.</summary>
    void LoadKeepings()
    {
        PlayerSavedSpecialItems.LoadSavedSpecialItems();
        vault = new Vault(Player.Instance);
        vault.LoadAllItems();
    }

    void CompareKeepings(ArrangedUser account, List<string> found)
    {
        var (savedHere, savedThere) = (PlayerSavedSpecialItems.savedItems.Items.Select(item => item.ID).Order().ToList(),
            account.SavedCards.Select(card => card.Id).Order().ToList());
        if (!savedHere.SequenceEqual(savedThere))
            found.Add($"the saved special items are {string.Join(", ", savedHere)} here, {string.Join(", ", savedThere)} on the server");

        if (vault?.AllItemsLoadingState != Vault.LoadingState.LOADED)
        {
            found.Add("the vault has not loaded");
            return;
        }

        var (vaultHere, vaultThere) = (
            vault.VaultedItems.Values.SelectMany(items => items).Where(item => !item.IsSilhouette).Select(item => item.ID).Order().ToList(),
            account.VaultCards.Select(card => card.Id).Order().ToList());
        if (!vaultHere.SequenceEqual(vaultThere))
            found.Add($"the vault holds {string.Join(", ", vaultHere)} here, {string.Join(", ", vaultThere)} on the server");
    }

    /// <summary>A temporary lock ends by the clock, which the server notes only when the card moves again.</summary>
    static bool LocksAgree(LockTypeEnum here, Server.CardLock there) => (here, there) switch
    {
        (LockTypeEnum.LOCK_TYPE_TEMP or LockTypeEnum.LOCK_TYPE_NONE, Server.CardLock.Temp) => true,
        (LockTypeEnum.LOCK_TYPE_NONE, Server.CardLock.None) or (LockTypeEnum.LOCK_TYPE_LEAF, Server.CardLock.Leaf)
            or (LockTypeEnum.LOCK_TYPE_LOCKED, Server.CardLock.Locked) or (LockTypeEnum.LOCK_TYPE_PACK_PET, Server.CardLock.Packpet) => true,
        _ => false,
    };

    static long Digits(string shown) => long.TryParse(string.Concat(shown.Where(char.IsAsciiDigit)), out long value) ? value : -1;

    void CheckWorld()
    {
        if (player.Server.Arrange.BrokenRules() is [_, ..] broken)
            throw new HarnessException($"The world breaks its rules: {string.Join("; ", broken)}");
    }
}
