/*
 * Fetches the theme list and turns each record into a GameTheme, logging a failure to read or
 * convert instead of passing it on, so the callback can get a list that is short or empty.
 */
namespace Corvane.Client.Api;

/// <summary>Loads the arcade's themes. A faulty reply gives those that come before the fault.</summary>
[KeepsNoCopy("The catalogue, which no player changes.")]
public sealed class GameThemesLoader(Action<List<GameTheme>>? callback, Action<NetError>? errorCallback)
    : Loader<List<GameTheme>>(callback, errorCallback)
{
    public static void Load(Action<List<GameTheme>>? callback, Action<NetError>? errorCallback) =>
        new GameThemesLoader(callback, errorCallback).Get("/api/gameThemes");

    protected override void ProcessResult(RemoteAPIResult result)
    {
        // Declared outside the try so that the themes added before a failure outlive it: if the
        // third of five records throws, the first two are still delivered.
        List<GameTheme> themes = [];
        try
        {
            // A reply without a list throws into the catch below, and so ends as a logged error
            // and an empty list.
            foreach (var record in Read<GameThemeCollectionDTO>(result).themes ?? throw new FormatException("No themes."))
                themes.Add(new GameTheme(record));
        }
        catch (Exception)
        {
            LogManager.LogError(GameConstants.LogChannel.Network, "GameThemesLoader::OnThemesLoaded "
                + "received an invalid response from the server and themes were not properly loaded");
        }

        // Kept outside the try, so that an exception from Complete is not logged as a bad reply.
        Complete(themes);
    }
}

public sealed class GameThemeCollectionDTO
{
    public GameThemeDTO[]? themes;
}

public sealed class GameThemeDTO
{
    public uint id;
    public string? description;

    /// <summary>Separated by commas.</summary>
    public string? tags;

    public GameDefDTO[]? game_defs;
}

public sealed class GameDefDTO
{
    public uint id;
    public string? currency;
    public uint bet_level;
    public uint bet_count;
    public uint max_prize;
    public float payout;
    public string? description;
}
