namespace Corvane.Engine;

/// <summary>
/// What a quit waits for before the app ends: replies that still save something for the player, such as a claim that the
/// server must confirm. Whatever else is out when the player quits, a picture or a poll, is left behind.
/// </summary>
public static class QuitHolds
{
    static readonly AppLocal<List<Func<bool>>> holds = new(() => []);

    /// <summary>Whether any hold still holds. Asked on the main thread, between frames; it lets go of none.</summary>
    public static bool Any => holds.Value.Exists(static holding => holding());

    /// <summary>Keeps a quit waiting for as long as <paramref name="holding"/> says so, and the host's grace allows.</summary>
    public static void Add(Func<bool> holding)
    {
        // Most holds end long before any quit, so they are let go as new ones come.
        DropSettled();
        holds.Value.Add(holding);
    }

    static void DropSettled() => holds.Value.RemoveAll(static holding => !holding());
}
