namespace Corvane.Tools;

// Whenever a keyed reply is applied, what the client changed in that copy after the read was sent must still be there:
// the names, the to-do list, the stored records and the scrapbook's slots, the pack, the balances, the trades, the saved
// items and the offers with their locks. A change is whatever the copy became other than by an applied reply, seen each
// time a read of it goes out or lands; so a holder that forgets to stamp its change is caught as surely as a stale reply.
sealed partial class Monkey
{
    CopyAudit? copyAudit;

    /// <summary>Called with every app the monkey plays, the first and each one relaunched.</summary>
    void WatchCopies() => Copies.Watcher = copyAudit = new CopyAudit();

    void CheckCopies()
    {
        if (copyAudit?.Fault is { } fault)
            throw new HarnessException(fault);
    }

    sealed class CopyAudit : ICopyWatcher
    {
        readonly Dictionary<CopyKey, Seen> seen = [];
        readonly Dictionary<(int SignIn, ReadStamp Read), long> sentAt = [];
        long tick;

        public string? Fault { get; private set; }

        public void Sent(ReadStamp read)
        {
            Observe(read.Key);
            sentAt[(BaseLoader.SignIn, read)] = ++tick;
        }

        public void Applying(ReadStamp read) => Observe(read.Key);

        public void Applied(ReadStamp read)
        {
            if (Project(read.Key) is not { } now || !seen.TryGetValue(read.Key, out var copy))
                return;
            if (sentAt.Remove((BaseLoader.SignIn, read), out var sent) && copy.ChangedAt > sent && now != copy.Changed)
            {
                Fault ??= $"A reply to a read of {read.Key} sent before the client changed it took the change back: "
                    + $"the change left {copy.Changed}, the reply {now}.";
            }

            seen[read.Key] = copy with { Last = now };
        }

        /// <summary>Notes a change made since the copy was last seen, and when.</summary>
        void Observe(CopyKey key)
        {
            if (Project(key) is not { } now)
                return;
            if (!seen.TryGetValue(key, out var copy))
                seen[key] = new(now, now, 0);
            else if (copy.Last != now)
                seen[key] = new(now, now, ++tick);
        }

        /// <summary>The copy as the client shows it, spelt out; null for a copy this audit does not look into.</summary>
        static string? Project(CopyKey key)
        {
            var player = Player.Instance;
            var own = $"{player.UserID}";
            return key.Kind switch
            {
                CopyKind.Pack => Spell(player.PlayerPack?.Items.Select(item => $"{item.ID}{item.LockType}{item.AuctionID}")),
                CopyKind.Trades => Spell(player.trades?.Select(trade => $"{trade.id}")),
                CopyKind.Balances => $"{player.Credits} credits {player.Tickets} tickets {player.Draws} draws",
                CopyKind.Profile => $"{player.DisplayName} {player.Avatar} {player.Style}",
                CopyKind.ToDo when key.Of == own => Spell(player.ToDoList?.ToDoItems.Select(id => $"{id}")),
                CopyKind.UserData when key.Of.Split('/') is [var user, var record] && user == own =>
                    player.UserData?.GetValueOrDefault(record) is { } stored ? Json.Write(stored) : "none",
                CopyKind.SavedItems => Spell(PlayerSavedSpecialItems.savedItems.Items.Select(item => $"{item.ID}")),
                CopyKind.Offers when uint.TryParse(key.Of, out var id)
                    && MarketManager.Instance?.markets.GetValueOrDefault(id) is { } market =>
                    Spell(market.Pack?.Items.Select(offer => $"{offer.KindID}:{offer.ID}:{(offer as MarketItem)?.LockTimeTotal}")),
                _ => null,
            };
        }

        static string Spell(IEnumerable<string>? parts) => parts is null ? "none" : string.Join(' ', parts.Order());

        /// <param name="Changed">What the last change left.</param>
        /// <param name="ChangedAt">When it was seen, on the audit's clock; 0 for none yet.</param>
        sealed record Seen(string Last, string Changed, long ChangedAt);
    }
}
