namespace Corvane.Client.UI;

/// <summary>Makes its node's label a whole number that counts to a new value, fast at first and then slower.</summary>
public sealed class NumberDisplayComponent : Component
{
    const float CountSeconds = 1;

    int displayingValue;
    int? countingTo;
    Routine? count;

    Label display => field ??= Node.Get<Label>()!;

    public void SetValue(int value)
    {
        StopRoutine(count);
        countingTo = value;
        count = StartRoutine(Count(displayingValue, value));
        if (!count.IsRunning)
            FinishCount();
    }

    /// <summary>A count that is running goes on, and overwrites this.</summary>
    public void SetValueImmediate(int value)
    {
        displayingValue = value;
        display.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnCreated() => SetValueImmediate(displayingValue);

    // Nothing counts on an inactive node, which must not come back with a number from half-way.
    protected override void OnDeactivated() => FinishCount();

    IEnumerator<Wait> Count(int start, int end)
    {
        for (float elapsed = 0; elapsed < CountSeconds;)
        {
            elapsed += Time.Delta;
            double counted = Math.Truncate(Math.Sqrt(elapsed / CountSeconds) * ((long)end - start));
            SetValueImmediate(int.CreateSaturating(start + counted));
            yield return Wait.NextFrame;
        }

        FinishCount();
    }

    void FinishCount()
    {
        SetValueImmediate(countingTo ?? displayingValue);
        countingTo = null;
    }
}
