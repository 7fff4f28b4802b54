/*
 * Builds a player around a bare scene instead of a launched game, giving it texts that a
 * short-lived test server supplies once and all later stages reuse.
 */
using Corvane.Server;

namespace Corvane.Harness;

public partial class HeadlessPlayer
{
    /// <summary>
    /// A scene with the game's pools, dialogs, tooltips, pictures, sounds and English texts but none of its screens and
    /// no server: for trying one widget or dialog.
    /// </summary>
    public static HeadlessPlayer OnStage(Func<Node>? content = null)
    {
        var player = new HeadlessPlayer(platform => platform with { HttpHandler = new ScriptedServer() });
        Config.InitializeLocal();
        NetworkErrorManager.Initialize();
        StringManager.Create();
        StringManager.LoadLocalStrings(GameConstants.LANGUAGE_ENGLISH);
        // Runs after the local strings are loaded and replaces them bundle by bundle; Login is not
        // among these, so its local texts stay.
        foreach (var (bundle, texts) in EnglishTexts.Value)
            StringManager.Instance.strings[bundle] = new(texts);
        AudioManager.LoadAudioFilesFromResources();
        SpriteManager.LoadInitialSprites();

        var ground = Panels.Ground();
        Scenes.Add(SceneFrame.Of("Stage", ground));
        // The content is built only now, so its factory can already use the texts, sounds and
        // sprites loaded above; null leaves the ground empty.
        content?.Invoke().SetParent(ground);
        player.Step();
        return player;
    }

    /// <summary>
    /// Filled by the first stage and kept for the process. An exception in here is kept too, and
    /// thrown again at each later stage.
    /// </summary>
    static readonly Lazy<Dictionary<GameConstants.TextBundle, Dictionary<string, string>>> EnglishTexts = new(() =>
    {
        using var server = new TestServer();
        // The lower-cased enum name is the file name, so a new bundle needs a matching JSON file
        // on the server.
        return Enum.GetValues<GameConstants.TextBundle>().Where(bundle => bundle != GameConstants.TextBundle.Login).ToDictionary(
            bundle => bundle,
            bundle => System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(
                server.Game.Handle(
                    new ServerRequest("GET", $"/locale/en/default/{bundle.ToString().ToLowerInvariant()}.json", [])).Body)!);
    });
}
