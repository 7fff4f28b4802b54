namespace Corvane.Client.Api;

/// <summary>
/// The one rule for every copy of the server's state that the client keeps: what the player did outlives any older read.
/// Each copy has a <see cref="CopyKey"/>. A local change to it is stamped with <see cref="Change"/>; a read takes the
/// stamp of its key when it is sent (<see cref="Read{T}"/>, or <see cref="Send"/> and <see cref="Land"/>). Its reply is
/// applied only if no change to the key came since it was sent, and no reply to a later read of the key has been applied.
/// A reply refused for a change is asked for again, when the screen still needs it and no later read is out.
/// </summary>
public static class Copies
{
    static readonly AppLocal<Book> book = new(() => new());

    /// <summary>What became of a reply.</summary>
    public enum Verdict
    {
        /// <summary>Applied: nothing came between its read and it.</summary>
        Applied,

        /// <summary>Refused: the client changed the copy after the read was sent.</summary>
        Changed,

        /// <summary>Refused: the reply to a later read has been applied.</summary>
        Superseded,
    }

    /// <summary>
    /// Off, every reply is applied as it lands, as though each holder decided alone; only the monkey turns it off, to
    /// show what the rule keeps.
    /// </summary>
    public static bool Enabled { get => !book.Value.off; set => book.Value.off = !value; }

    /// <summary>Sees every read go out and every reply applied, as an audit that checks what each reply left.</summary>
    public static ICopyWatcher? Watcher { get => book.Value.watcher; set => book.Value.watcher = value; }

    /// <summary>Stamps a change of the client's copy: every read of the key sent before it is outdated.</summary>
    public static void Change(CopyKey key)
    {
        CheckDeclared(BaseLoader.Answering, key.Kind, attribute => attribute.Changes, "changes");
        Entry(key).changes++;
    }

    /// <summary>How many changes the key has had in this sign-in.</summary>
    public static int Changes(CopyKey key) => Entry(key).changes;

    /// <summary>Notes a read of the key going out now; its reply goes through <see cref="Land"/> or <see cref="Drop"/>.</summary>
    /// <param name="holder">The object that keeps this copy, where several keep one each; none for the key's one copy.</param>
    public static ReadStamp Send(CopyKey key, object? holder = null)
    {
        var entry = Entry(key);
        var read = new ReadStamp(key, entry.changes, ++entry.sent, holder);
        entry.outstanding[read.Number] = read.Holder;
        book.Value.watcher?.Sent(read);
        return read;
    }

    /// <summary>Stamps a value the server reckoned now but that is applied later, such as a reward shown first.</summary>
    public static ReadStamp Stamp(CopyKey key)
    {
        var entry = Entry(key);
        var read = new ReadStamp(key, entry.changes, ++entry.sent);
        book.Value.watcher?.Sent(read);
        return read;
    }

    /// <summary>Lands a value stamped with <see cref="Stamp"/> and applies it, if the rule lets it through.</summary>
    public static bool Apply(ReadStamp read, Action apply)
    {
        if (Land(read) != Verdict.Applied)
            return false;
        Watched([read], apply);
        return true;
    }

    /// <summary>Decides whether the reply to the read may be applied, and if so counts it as applied.</summary>
    public static Verdict Land(ReadStamp read)
    {
        var entry = Entry(read.Key);
        entry.outstanding.Remove(read.Number);
        // A later reply applied to the same copy holds more than this one could bring, changed or not: nothing to ask again.
        var holder = read.Holder ?? entry;
        var verdict = book.Value.off ? Verdict.Applied
            : entry.applied.GetValueOrDefault(holder) > read.Number ? Verdict.Superseded
            : entry.changes != read.Changes ? Verdict.Changed
            : Verdict.Applied;
        if (verdict == Verdict.Applied)
            entry.applied[holder] = Math.Max(entry.applied.GetValueOrDefault(holder), read.Number);

        return verdict;
    }

    /// <summary>The read failed or will not be answered: it is no longer out.</summary>
    public static void Drop(ReadStamp read) => Entry(read.Key).outstanding.Remove(read.Number);

    /// <summary>Whether a read of the same copy sent after this one is still out, and will bring a newer copy.</summary>
    public static bool LaterReadOut(ReadStamp read) =>
        Entry(read.Key).outstanding.Any(pair => pair.Key > read.Number && pair.Value == read.Holder);

    /// <summary>
    /// Sends a read of one key and applies its reply by the rule. A reply refused for a change is asked for again while
    /// <paramref name="stillNeeded"/> holds (always, when absent) and no later read is out.
    /// </summary>
    /// <param name="send">Sends the request, with the callbacks to give its loader.</param>
    /// <param name="holder">The object that keeps this copy, where several keep one of the key each, as two users' lists do.</param>
    /// <param name="superseded">Hears that the reply was dropped for a later one already applied, for a caller that waits.</param>
    public static void Read<T>(CopyKey key, Action<Action<T>, Action<NetError>> send, Action<T> apply,
        Action<NetError> onFailed, Func<bool>? stillNeeded = null, object? holder = null, Action? superseded = null)
    {
        var read = Send(key, holder);
        var made = BaseLoader.FirstMadeBy(() => send(reply =>
        {
            var verdict = Land(read);
            if (verdict == Verdict.Applied)
                Watched([read], () => apply(reply));
            else if (verdict == Verdict.Superseded)
                superseded?.Invoke();
            else if (!LaterReadOut(read) && stillNeeded?.Invoke() != false)
                Read(key, send, apply, onFailed, stillNeeded, holder, superseded);
        }, error =>
        {
            Drop(read);
            onFailed(error);
        }));
        CheckSent(made, key.Kind);
    }

    /// <summary>
    /// Sends one request that reads several keys, and applies the part of its reply for each key the rule lets through.
    /// It is asked for again as <see cref="Read{T}"/> is, when the part of any key was refused for a change.
    /// </summary>
    /// <param name="apply">Gets the reply and the keys whose parts may be applied; with none, it is not called.</param>
    public static void Read<T>(CopyKey[] keys, Action<Action<T>, Action<NetError>> send,
        Action<T, IReadOnlySet<CopyKey>> apply, Action<NetError> onFailed, Func<bool>? stillNeeded = null)
    {
        var reads = keys.Select(key => Send(key)).ToList();
        var made = BaseLoader.FirstMadeBy(() => send(reply =>
        {
            var verdicts = reads.Select(read => (read, verdict: Land(read))).ToList();
            var fresh = verdicts.Where(pair => pair.verdict == Verdict.Applied).Select(pair => pair.read.Key).ToHashSet();
            if (fresh.Count > 0)
                Watched([.. verdicts.Where(pair => pair.verdict == Verdict.Applied).Select(pair => pair.read)], () => apply(reply, fresh));
            if (verdicts.Any(pair => pair.verdict == Verdict.Changed && !LaterReadOut(pair.read)) && stillNeeded?.Invoke() != false)
                Read(keys, send, apply, onFailed, stillNeeded);
        }, error =>
        {
            reads.ForEach(Drop);
            onFailed(error);
        }));
        foreach (var key in keys)
            CheckSent(made, key.Kind);
    }

    static void Watched(List<ReadStamp> reads, Action apply)
    {
        var watcher = book.Value.watcher;
        reads.ForEach(read => watcher?.Applying(read));
        apply();
        reads.ForEach(read => watcher?.Applied(read));
    }

    /// <summary>The loaders that read and change each kind, as they declare it: the inventory of copies.</summary>
    public static IEnumerable<(CopyKind Kind, List<Type> Reads, List<Type> Changes)> Inventory()
    {
        var loaders = typeof(BaseLoader).Assembly.GetTypes()
            .Select(type => (type, attribute: type.GetCustomAttributes(typeof(CopiesAttribute), false).OfType<CopiesAttribute>().FirstOrDefault()))
            .Where(pair => pair.attribute is not null).ToList();
        return Enum.GetValues<CopyKind>().Select(kind => (kind,
            loaders.Where(pair => pair.attribute!.Reads.Contains(kind)).Select(pair => pair.type).OrderBy(type => type.Name).ToList(),
            loaders.Where(pair => pair.attribute!.Changes.Contains(kind)).Select(pair => pair.type).OrderBy(type => type.Name).ToList()));
    }

    /// <summary>A read sends one loader, which must say that it reads the kind.</summary>
    static void CheckSent(Type? made, CopyKind kind) => CheckDeclared(made, kind, attribute => attribute.Reads, "reads");

    /// <summary>
    /// A debug build refuses what the inventory does not list, so that the table stays the code's: a read sent by a loader
    /// that does not say it reads the kind, and a change made while answering a loader that does not say it changes it.
    /// </summary>
    [System.Diagnostics.Conditional("DEBUG")]
    static void CheckDeclared(Type? loader, CopyKind kind, Func<CopiesAttribute, CopyKind[]> listed, string verb)
    {
        if (loader is null)
            return;
        var definition = loader.IsGenericType ? loader.GetGenericTypeDefinition() : loader;
        if (definition.GetCustomAttributes(typeof(KeepsNoCopyAttribute), false) is [KeepsNoCopyAttribute { Relays: true }])
            return;
        var attribute = definition.GetCustomAttributes(typeof(CopiesAttribute), false).OfType<CopiesAttribute>().FirstOrDefault();
        if (attribute is null || !listed(attribute).Contains(kind))
            throw new InvalidOperationException($"{definition.Name} {verb} {kind} but does not say so in its [Copies].");
    }

    /// <summary>A logout drops every pending reply, and so every read still out; the book starts again.</summary>
    static KeyEntry Entry(CopyKey key)
    {
        var current = book.Value;
        if (current.signIn != BaseLoader.SignIn)
        {
            current.signIn = BaseLoader.SignIn;
            current.entries.Clear();
        }

        return current.entries.TryGetValue(key, out var entry) ? entry : current.entries[key] = new();
    }

    sealed class Book
    {
        public readonly Dictionary<CopyKey, KeyEntry> entries = [];
        public int signIn;
        public bool off;
        public ICopyWatcher? watcher;
    }

    sealed class KeyEntry
    {
        /// <summary>The reads out, with the holder of each.</summary>
        public readonly Dictionary<int, object?> outstanding = [];

        /// <summary>The latest read applied, for each holder; the entry itself stands for the key's one copy.</summary>
        public readonly Dictionary<object, int> applied = new(ReferenceEqualityComparer.Instance);
        public int changes;
        public int sent;
    }
}
