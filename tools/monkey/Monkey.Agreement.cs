namespace Corvane.Tools;

// What the client shows and holds of the account, beyond its balances and card ids, against what the server keeps; and
// the rules that hold across every account, whatever the client asked.
sealed partial class Monkey
{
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
                found.Add($"{card.Name} #{card.Id} is {(card.OnAuction ? "" : "not ")}on auction on the server, but not so here");
        }

        if (Player.Instance.trades is { } trades)
        {
            var (here, there) = (trades.Select(trade => (ulong)trade.id).Order().ToList(), account.OpenTradeIds.Order().ToList());
            if (!here.SequenceEqual(there))
                found.Add($"the open trades are {string.Join(", ", here)} here, {string.Join(", ", there)} on the server");
        }

        foreach (var bar in player.FindAll<TopBarController>())
        {
            foreach (var (shown, balance, what) in
                     (IEnumerable<(Label, int, string)>)[(bar.desktopView.creditsText, Player.Instance.Credits, "credits"),
                         (bar.desktopView.ticketsText, Player.Instance.Tickets, "tickets")])
            {
                if (Digits(shown.PlainText) != balance)
                    found.Add($"the top bar shows {shown.PlainText} {what}, but the player has {balance}");
            }
        }

        return found;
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
