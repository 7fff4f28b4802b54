/*
 * Once Initialize has subscribed, each load of player data compares the stored tutorial state with
 * the final one and saves the final one if they differ.
 */
namespace Corvane.Client.Services;

/// <summary>Marks the tutorial as finished in the player's user data.</summary>
public static class TutorialManager
{
    public const int FINAL_STATE = 16;

    public static void Initialize() => EventManager.AddEventListener(GameEvents.PLAYER_DATA_LOADED, OnUserDataLoaded);

    public static void EndTutorial()
    {
        if (Player.Instance is { UserData: not null } player)
            player.SaveUserData(Player.UD_TUTORIAL_KEY, new UserDataTutorialDTO { state = FINAL_STATE });
    }

    static void OnUserDataLoaded(object? payload)
    {
        // A player with no tutorial record yields null, which also differs from 16, so the
        // finished state is saved then too.
        if (Player.Instance.GetUserData<UserDataTutorialDTO>(Player.UD_TUTORIAL_KEY)?.state != FINAL_STATE)
            EndTutorial();
    }
}
