using Newtonsoft.Json;

namespace Corvane.Client.Arcade;

/// <summary>The latest moves, as far as they can still be undone. With -1 uses there is no limit on undoing.</summary>
public sealed class UndoStack(int capacity, int maxUses)
{
    const int Unlimited = -1;

    readonly LinkedList<HistoryEntry> undoHistory = [];

    public int Count => undoHistory.Count;

    /// <summary>Never more than the uses left, so 0 means that none is.</summary>
    public int Capacity => capacity;

    public void Push(HistoryEntry entry)
    {
        undoHistory.AddLast(entry);
        if (Count > capacity)
            undoHistory.RemoveFirst();
    }

    public HistoryEntry Peek() => undoHistory.Last!.Value;

    /// <summary>Spends a use. The stack must not be empty.</summary>
    public HistoryEntry Pop()
    {
        var entry = Peek();
        undoHistory.RemoveLast();
        Spend(1);
        return entry;
    }

    public void Reset(int newCapacity, int uses)
    {
        undoHistory.Clear();
        (capacity, maxUses) = (newCapacity, uses);
    }

    public string Transcribe() => Json.Write(new HistorySaveData { historyEntries = [.. undoHistory] });

    /// <summary>A text that cannot be read restores no moves, though the undos used still count.</summary>
    public void LoadUndoHistory(string? text, int undosUsed)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Info("No transcribed history to load!");
            return;
        }

        Log.Info("loading transcribed saved history: " + LogManager.Body(text));
        Spend(undosUsed);
        try
        {
            foreach (var entry in Json.Read<HistorySaveData>(text).historyEntries.OfType<HistoryEntry>())
                Push(entry);
        }
        catch (JsonException exception)
        {
            Log.Warning("The saved undo history cannot be read: " + exception.Message);
        }
    }

    void Spend(int uses)
    {
        if (maxUses == Unlimited)
            return;

        maxUses = Math.Max(0, maxUses - uses);
        capacity = Math.Min(capacity, maxUses);
    }
}

/// <summary>One move, between two location codes. A run goes by its lowest card, a recycling by the stock's top card.</summary>
public sealed record HistoryEntry(string? cardShorthand, int startingLocation, int endingLocation, bool exposedNewCard);

public sealed class HistorySaveData
{
    public HistoryEntry?[] historyEntries = [];
}
