namespace Corvane.Client.Arcade;

/// <summary>
/// Shows a pulsing highlight for a while. Asking again continues the flash rather than lengthening it, and one that was
/// cut short by deactivation resumes.
/// </summary>
public sealed class HelperFlash(Node helper, float duration) : Component
{
    public const float hintFlashDuration = 2;
    public const float errorFlashDuration = 1;

    const float PulsesPerSecond = 2;

    Routine? storedRoutine;
    float storedTime;

    public bool IsShowing => storedRoutine is not null;

    public void Show()
    {
        StopRoutine(storedRoutine);
        storedRoutine = StartRoutine(Flash());
    }

    protected override void OnActivated()
    {
        if (IsShowing)
            Show();
    }

    IEnumerator<Wait> Flash()
    {
        helper.SetActive(true);
        for (; storedTime < duration; storedTime += Time.Delta)
        {
            helper.Alpha = 0.75f + 0.25f * MathF.Cos(MathF.Tau * PulsesPerSecond * storedTime);
            yield return Wait.EndOfFrame;
        }

        helper.SetActive(false);
        (storedTime, storedRoutine) = (0, null);
    }
}
