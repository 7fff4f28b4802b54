namespace Corvane.Tools;

// The game logs an error for what went wrong around it; while nothing was spoiled, nothing should have. The news of a
// fault may come inputs later, or after the clock has leapt on by hours, so a fault explains the errors of the inputs
// that follow it for a while, as well as those of the time it may take.
sealed partial class Monkey
{
    const int InputsToTell = 40;

    int loggedChecked;
    int faultsSeen;
    int inputOfLastFault = int.MinValue / 2;

    void CheckLog()
    {
        if (faults.Made != faultsSeen)
            (faultsSeen, inputOfLastFault) = (faults.Made, inputIndex);
        var lines = player.LogLines;
        for (; loggedChecked < lines.Count; loggedChecked++)
        {
            if (lines[loggedChecked] is (LogLevel.Error, var line) && !faults.MayExplainError
                && inputIndex - inputOfLastFault > InputsToTell)
                throw new HarnessException($"The game logged an error with no fault to explain it: {line}");
        }
    }
}
