/*
 * Polls the platform's asynchronous initialization once a frame from a routine, so its outcome
 * goes out on the bus from that routine, as APP_INIT_GAME_SERVICES or APP_INIT_FAILED.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Startup;

/// <summary>Starts the platform's services and reports the outcome on the bus.</summary>
public static class GameServicesManager
{
    const string Failure = "The game services failed to initialize.";

    public static void Initialize() => RoutineRunner.Instance.StartRoutine(TryInitialization());

    static IEnumerator<Wait> TryInitialization()
    {
        var task = OutsideServices.Current.GameServices.InitializeAsync();
        while (!task.IsCompleted)
            yield return Wait.NextFrame;

        if (task.IsCompletedSuccessfully)
        {
            EventManager.DispatchEvent(GameEvents.APP_INIT_GAME_SERVICES);
            yield break;
        }

        // A cancelled task ends here too, with a null Exception. The exception goes to the log
        // alone, while the event carries just the fixed text.
        LogManager.LogError(LogChannel.System, $"{Failure} {task.Exception}");
        EventManager.DispatchEvent(GameEvents.APP_INIT_FAILED, new NetError { errorDescription = Failure });
    }
}
