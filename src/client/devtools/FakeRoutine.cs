/*
 * Registers a routine under one fixed key with the routine runner and draws its elapsed time as a
 * number and a color. RestartTest registers it from zero, while RebootSequence, handed over as
 * OnReboot, registers a fresh one from the time that the last one reached. ToggleRoutine leaves
 * the registration alone and switches the runner's node; ManualStop unregisters the routine.
 */
namespace Corvane.Client.DevTools;

/// <summary>A long registered routine that shows its progress, for watching the runner stop and reboot its routines.</summary>
public sealed class FakeRoutine : Component
{
    public const string Key = "FakeRoutine";

    const float Duration = 1000;

    public Label textDisplay = null!;
    public Image testImage = null!;
    public Color color1;
    public Color color2;
    public Button toggleButton = null!;
    public Label buttonText = null!;
    public Node routineRunnerObject = null!;

    bool isOn = true;
    float elapsedTime;

    public void RestartTest()
    {
        isOn = true;
        toggleButton.Interactable = true;
        buttonText.Text = "Stop";
        Register(0);
    }

    /// <summary>
    /// Works because BeginTest counts in the field, not in a local: stopped at 400, the new
    /// enumerator goes on at 400 and the color at 400 / 1000 = 0.4.
    /// </summary>
    public void RebootSequence() => Register(elapsedTime);

    public void ToggleRoutine()
    {
        isOn = !isOn;
        buttonText.Text = isOn ? "Stop" : "Start";
        routineRunnerObject.SetActive(isOn);
    }

    public void ManualStop()
    {
        isOn = false;
        toggleButton.Interactable = false;
        buttonText.Text = "ROUTINE OFF";
        RoutineRunner.Instance.StopAndUnregisterRoutine(Key);
    }

    protected override void OnStarted() => RestartTest();

    void Register(float startTime) =>
        RoutineRunner.Instance.RegisterRoutine(Key,
            new RoutineData { OnReboot = RebootSequence, routine = BeginTest(startTime) });

    IEnumerator<Wait> BeginTest(float startTime)
    {
        Log.Info($"The requested routine starts at {startTime}");
        for (elapsedTime = startTime; elapsedTime < Duration; elapsedTime += Time.Delta)
        {
            textDisplay.Text = $"{elapsedTime}";
            testImage.Color = Color.Lerp(color1, color2, elapsedTime / Duration);
            yield return Wait.EndOfFrame;
        }

        // The loop ends before it draws Duration itself, so the final state is set here.
        testImage.Color = color2;
        textDisplay.Text = $"{Duration}\nDONE!";
        Log.Info("The requested routine is done");
    }
}
