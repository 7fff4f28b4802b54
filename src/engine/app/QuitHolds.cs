namespace Corvane.Engine;

/// <summary>
/// What a quit waits for before the app ends: replies that still pay or save something for the player, such as a claim
/// of winnings. Whatever else is out when the player quits, a picture or a poll, is left behind.
/// </summary>
public static class QuitHolds
{
    static readonly AppLocal<List<Func<bool>>> holds = new(() => []);

    /// <summary>Whether any hold still holds. Asked on the main thread, between frames.</summary>
    public static bool Any
    {
        get
        {
            DropSettled();
            return holds.Value.Count > 0;
        }
    }

    /// <summary>Keeps a quit waiting for as long as <paramref name="holding"/> says so, and the host's grace allows.</summary>
    public static void Add(Func<bool> holding)
    {
        // Most holds end long before any quit, so they are let go as new ones come.
        DropSettled();
        holds.Value.Add(holding);
    }

    static void DropSettled() => holds.Value.RemoveAll(static holding => !holding());
}
