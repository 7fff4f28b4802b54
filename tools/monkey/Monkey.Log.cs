namespace Corvane.Tools;

// The game logs an error for what went wrong around it; while nothing was spoiled, nothing should have. The news of a
// fault may come inputs later, or after the clock has leapt on by hours, so a fault explains the errors of the inputs
// that follow it for a while, as well as those of the time it may take. So does a change that the world made behind the
// player's back, such as a session it ended. A refusal by the rules is the server's answer, told to the player, and no
// error of the game: it names the server's code.
sealed partial class Monkey
{
    const int InputsToTell = 40;

    int loggedChecked;
    int faultsSeen;
    int inputOfLastUpheaval = int.MinValue / 2;

    void CheckLog()
    {
        if (faults.Made != faultsSeen)
            (faultsSeen, inputOfLastUpheaval) = (faults.Made, inputIndex);
        var lines = player.LogLines;
        for (; loggedChecked < lines.Count; loggedChecked++)
        {
            if (lines[loggedChecked] is (LogLevel.Error, var line) && !IsRefusal(line) && !faults.MayExplainError
                && inputIndex - inputOfLastUpheaval > InputsToTell)
                throw new HarnessException($"The game logged an error with no fault to explain it: {line}");
        }
    }

    void NoteUpheaval() => inputOfLastUpheaval = inputIndex;

    static bool IsRefusal(string line) => FaultInjector.Refusals.Any(code => line.EndsWith(code, StringComparison.Ordinal));
}
