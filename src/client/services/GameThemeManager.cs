namespace Corvane.Client.Services;

/// <summary>The arcade's themes, loaded once at start-up, and the prize request of the card-flip game.</summary>
public sealed class GameThemeManager
{
    static readonly AppLocal<GameThemeManager?> instance = new(() => null);

    List<GameTheme>? themes;

    GameThemeManager() => GameThemesLoader.Load(OnThemesLoaded, OnThemesError);

    /// <summary>Null until <see cref="Create"/> has run.</summary>
    public static GameThemeManager Instance => instance.Value!;

    public static void Create() => instance.Value ??= new GameThemeManager();

    public bool IsLoaded() => themes is not null;

    /// <summary>The server's first theme with that tag; null when there is none or the themes are not in yet.</summary>
    public GameTheme? GetThemeForTag(string tag) => themes?.Find(theme => theme.HasTag(tag));

    /// <summary>Plays one card-flip game. The outcome arrives as an event; an unreadable prize has no payload.</summary>
    public void RequestPrize(GameDefinition definition) => VexlingGamePrizeLoader.Load(
        definition.ID, prize => EventManager.DispatchEvent(GameEvents.PRIZE_RECIEVED, prize), OnPrizeError);

    public void DebugPrintGames()
    {
        foreach (var theme in themes ?? [])
        {
            Print($"GAME THEME {theme.ID} --- {theme.Description}");
            Print("TAGS --- " + string.Join(", ", theme.Tags));
            foreach (var game in theme.GameDefinitions)
            {
                Print($"          GAMEDEF:{game.ID}   CURR:{game.Currency}   "
                    + $"BC:{game.BetCount}   BL:{game.BetLevel}   MP:{game.MaxPrize}");
            }
        }

        static void Print(string line) => LogManager.Log(GameConstants.LogChannel.System, line);
    }

    void OnThemesLoaded(List<GameTheme> loaded)
    {
        themes = [.. loaded.DistinctBy(theme => theme.ID)];
        EventManager.DispatchEvent(GameEvents.APP_INIT_GAME_THEMES_LOADED);
    }

    static void OnThemesError(NetError error)
    {
        LogManager.LogError(GameConstants.LogChannel.Network, "ERROR LOADING GAME THEMES: " + error.APIError);
        EventManager.DispatchEvent(GameEvents.APP_INIT_ERROR, error);
    }

    static void OnPrizeError(NetError error)
    {
        LogManager.LogError(GameConstants.LogChannel.Arcade, "ERROR: Could not load game prize");
        EventManager.DispatchEvent(GameEvents.PRIZE_ERROR, error);
    }
}
