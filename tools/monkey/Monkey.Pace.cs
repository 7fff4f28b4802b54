using System.Diagnostics;

namespace Corvane.Tools;

// All time in a game is simulated, so a freeze would only show as real time, and an endless loop would never end. Each
// input notes when it started, for a watch on another thread, and how long it took.
sealed partial class Monkey
{
    const int NotesToName = 4;

    readonly Lock pace = new();
    readonly List<string> inputNotes = [];
    int inputIndex;
    long inputStartedAt;

    /// <summary>The slowest input so far, in real time.</summary>
    public (TimeSpan Spent, string What) Slowest { get; private set; }

    /// <summary>Whether the game is still in its current input, and for how long it has been, in real time.</summary>
    public (TimeSpan Spent, string What)? Current
    {
        get
        {
            lock (pace)
                return inputStartedAt == 0 ? null : (Stopwatch.GetElapsedTime(inputStartedAt), NameInput());
        }
    }

    /// <summary>Starts the watch on input <paramref name="index"/>; 0 is the start of the game.</summary>
    void BeginInput(int index)
    {
        EndInput();
        lock (pace)
        {
            (inputIndex, inputStartedAt) = (index, Stopwatch.GetTimestamp());
            inputNotes.Clear();
        }
    }

    void EndInput()
    {
        lock (pace)
        {
            if (inputStartedAt != 0 && Stopwatch.GetElapsedTime(inputStartedAt) is var spent && spent > Slowest.Spent)
                Slowest = (spent, NameInput());
            inputStartedAt = 0;
        }
    }

    void NoteInput(string input)
    {
        lock (pace)
        {
            if (inputNotes.Count < NotesToName)
                inputNotes.Add(input);
        }
    }

    string NameInput() => $"input {inputIndex} of seed {seed} ({(inputIndex == 0 ? "start-up" : string.Join(", ", inputNotes))})";
}
