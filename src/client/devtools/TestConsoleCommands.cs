/*
 * Registers a set of console commands when the component starts, each through the local Register,
 * which wraps the typed words in CommandArguments and turns a CommandException into a logged
 * warning. Handlers that take arguments read them by position, and a missing word, player or piece
 * of game data ends the command with that exception. Otherwise a handler opens a dialog, starts a
 * load, changes a setting or writes to the log. Loads answer through callbacks.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.DevTools;

/// <summary>Console commands that open dialogs with made-up data, call loaders and exercise logging.</summary>
public sealed class TestConsoleCommands : Component
{
    public bool debugLocalization;

    static DialogBuilder Builder => DialogManager.Builder;

    /// <summary>
    /// Asks for a pack as well as a player, so callers may write Pack! on the result. It throws
    /// instead of returning null, which ends the command with "sign in first".
    /// </summary>
    static Player SignedInPlayer =>
        Player.Instance is { Pack: not null } player ? player : throw new CommandException("sign in first");

    protected override void OnStarted()
    {
        Register("test_daily_reward", TestDailyRewardDialog);
        Register("test_award_achievement", _ => TestAwardAchievement());
        Register("card_container_stats", _ => CardContainerService.DebugCheck());
        Register("test_about_dialog", _ => TestAboutDialog());
        Register("debuglocalization", DebugLocalization);
        Register("set_canvas_scale", SetScaleFactor);
        Register("test_vault_progress", _ => TestVaultProgressDialog());
        Register("test_session_end", _ => TestSessionEndDialog());
        Register("test_announcement", TestAnnouncementDialog);
        Register("game_themes", _ => PrintGameThemes());
        Register("end_session", _ => EndSession());
        Register("test_recent_history", TestRecentHistory);
        Register("load_kinds", TestLoadKinds);
        Register("test_bonus_dialog", _ => TestBonusPrizeDialog());
        Register("test_foil_dialog", _ => TestFoilDialog());
        Register("set_zoom", SetZoom);
        Register("test_analytics", _ => TestAnalytics());
        Register("analytics_reset", _ => AnalyticsReset());
        Register("test_large_debug", _ => TestLargeDebug());
        Register("debug_prize_loader", DebugPrizeLoader);
        // Brings StringManager in line with the field, so that the two agree before
        // debuglocalization first flips them.
        StringManager.debugLocalization = debugLocalization;
    }

    /// <summary>
    /// Catches CommandException alone, so any other exception leaves the handler unchanged. The
    /// empty description makes DevConsole.ListCommands put these names together on its first line
    /// instead of giving each a line of its own.
    /// </summary>
    static void Register(string name, Action<CommandArguments> handler) => Commands.Register(name, "", "", words =>
    {
        try
        {
            handler(new(words));
        }
        catch (CommandException refusal)
        {
            Log.Warning($"{name}: {refusal.Message}");
        }
    });

    /// <summary>
    /// Words fill the fields from the left, so a later one can be given only with all before it:
    /// "500 3" means 500 base credits and a streak of 3, with both other amounts left at 0. The
    /// total is taken as typed, not added up.
    /// </summary>
    static void TestDailyRewardDialog(CommandArguments arguments) => Builder.BuildDailyRewardDialog(new DailyRewardDTO
    {
        baseCredits = arguments.Optional(0, "number of base credits", 2000),
        streak = arguments.Optional(1, "streak", 1),
        streakCredits = arguments.Optional(2, "number of streak credits", 0),
        totalCredits = arguments.Optional(3, "number of total credits", 0),

        // Closing the dialog shows this as the player's credits.
        balance = SignedInPlayer.Credits,
    }).Queue();

    static void TestAwardAchievement()
    {
        if (Player.Instance?.Pack is null || GameData.Achievements.Count == 0)
            throw new CommandException("it takes a signed-in player and a catalogue with an achievement");
        Builder.BuildAwardClaimDialog(0, GameData.Achievements.Keys.First()).Show();
    }

    static void TestAboutDialog() => Builder.BuildAboutCorvaneDialog().Show();

    /// <summary>
    /// Without a word the switch flips, with one it takes that value. Field and StringManager are
    /// set together because the next flip starts from the field.
    /// </summary>
    void DebugLocalization(CommandArguments arguments) =>
        StringManager.debugLocalization = debugLocalization = arguments.Optional(0, "switch (true or false)", !debugLocalization);

    static void SetScaleFactor(CommandArguments arguments)
    {
        float scale = arguments.Required<float>(0, "scale");
        // Both bounds are allowed: 0.1 and 10 pass, while 0 and 10.5 are refused before a canvas
        // is touched. NaN would pass both comparisons, but Required has already refused it.
        if (scale is < 0.1f or > 10)
            throw new CommandException("the scale must be from 0.1 to 10");

        // The console keeps its own scale, so that a bad one can be undone.
        var canvases = App.Current.Stage.GetAllInChildren<Canvas>();
        // The console's canvas is known by the DevConsole on the same node, so those two
        // components have to stay together in DevConsoleTemplate.
        foreach (var canvas in canvases.Where(canvas => canvas.Node.Get<DevConsole>() is null))
            canvas.ScaleFactor = scale;
        LogManager.Log(LogChannel.System, "Set all canvas scalers to scale factor " + scale);
    }

    static void TestVaultProgressDialog() => Builder.BuildVaultProgressDialog([.. SignedInPlayer.Pack!.Items]).Queue();

    static void TestSessionEndDialog() => Builder.BuildSessionEndedDialog(GameErrors.MSG_SESSION_TIMEOUT).Queue();

    static void TestAnnouncementDialog(CommandArguments arguments)
    {
        uint collection = arguments.Required<uint>(0, "collection identifier");
        // Refuses an unknown identifier here, where the reason can be given to whoever typed it;
        // the dialog controller would log a warning and start a load.
        if (!GameData.Collections.ContainsKey(collection))
            throw new CommandException($"there is no collection {collection}");
        Builder.BuildAnnouncementDialog(new Announcement("0", collection), null).Queue();
    }

    static void PrintGameThemes() =>
        (GameThemeManager.Instance ?? throw new CommandException("no themes are loaded")).DebugPrintGames();

    static void EndSession() => SessionManager.EndSession(GameErrors.MSG_SESSION_TIMEOUT);

    /// <summary>
    /// Needs a signed-in player even when an identifier is typed, since the fallback argument is
    /// evaluated before Optional chooses.
    /// </summary>
    static void TestRecentHistory(CommandArguments arguments) =>
        UserActivityLoader.Load(arguments.Optional(0, "user identifier", SignedInPlayer.UserID), 0,
            _ => LogManager.Log(LogChannel.System, "Recent history loaded successfully!"),
            error => LogManager.Log(LogChannel.System, "ERROR: " + error.APIError));

    static void TestLoadKinds(CommandArguments arguments)
    {
        // Reads at least one word, so that a command without any fails in Required with "the kind
        // identifier is missing" instead of asking for an empty list. The query is lazy and runs
        // when the spread below collects it, before the load starts.
        var ids = Enumerable.Range(0, Math.Max(1, arguments.Count)).Select(i => arguments.Required<string>(i, "kind identifier"));
        KindLoader.Load([.. ids], LogKinds,
            error => LogManager.LogWarning(LogChannel.Network, "Error debug loading kinds: " + error.APIError));

        // A null dictionary counts as an empty one and logs nothing.
        static void LogKinds(Dictionary<string, KindDTO>? kinds)
        {
            foreach (var (_, kind) in kinds ?? [])
                LogManager.LogWarning(LogChannel.Network, $"Loaded kind {kind.id} ({kind.name})");
        }
    }

    static void TestBonusPrizeDialog() =>
        Builder.BuildBonusPrizeDialog(() => LogManager.Log(LogChannel.System, "Bonus Claimed")).Show();

    static void TestFoilDialog() =>
        Builder.BuildFoilEffectDialog(
            SignedInPlayer.Pack!.Items.FirstOrDefault() ?? throw new CommandException("the pack is empty")).Show();

    static void SetZoom(CommandArguments arguments)
    {
        float zoom = arguments.Required<float>(0, "zoom");
        LogManager.Log(LogChannel.UI, "Setting zoom to " + zoom);
        SignedInPlayer.SetCardScale(zoom, saveChange: true);
    }

    static void TestAnalytics()
    {
        LogManager.LogWarning(LogChannel.System, "Tracking event: Test event");
        AnalyticsManager.Track("Test event");
    }

    static void AnalyticsReset()
    {
        LogManager.LogWarning(LogChannel.System, "Resetting the analytics state");
        AnalyticsManager.Reset();
    }

    /// <summary>
    /// Logs a single line of 200,000 characters, a hundred times what DevConsole keeps of one.
    /// </summary>
    static void TestLargeDebug()
    {
        LogManager.Log(LogChannel.System, "Testing large debug string...");
        LogManager.LogError(LogChannel.System, new string('A', 200_000));
    }

    /// <summary>
    /// Parses all three words before the first load, so a bad one stops the command with nothing
    /// requested.
    /// </summary>
    static void DebugPrizeLoader(CommandArguments arguments) => DebugPrizeLoaderRecursive(
        arguments.Required<uint>(0, "game identifier"),
        arguments.Required<int>(1, "number of prizes"),
        arguments.Required<int>(2, "number of repetitions"));

    /// <summary>
    /// Counts down the loads still to do. Each starts in the callback of the one before, so they
    /// run one after another: 3 loads at 3, 2 and 1, and the call with 0 returns. A failed load
    /// goes to the error handler and ends the chain; a count of zero or less loads nothing.
    /// </summary>
    static void DebugPrizeLoaderRecursive(uint gameID, int numPrizes, int loop)
    {
        if (loop <= 0)
            return;

        GamePrizeEscrowLoader.Load(gameID, numPrizes, escrow =>
        {
            LogManager.Log(LogChannel.Network, $"{Drain(escrow.Prizes)}\n{Drain(escrow.Draws)}");
            DebugPrizeLoaderRecursive(gameID, numPrizes, loop - 1);
        }, NetworkErrorManager.GenericNetworkErrorHandler);

        // Writes the values from the top of the stack down, then empties it: 1, 2 and 3 pushed in
        // that order give "3, 2, 1, ". The text must be built before Clear, because Select reads
        // the stack only as Concat asks for it.
        static string Drain(Stack<int> values)
        {
            string text = string.Concat(values.Select(value => $"{value}, "));
            values.Clear();
            return text;
        }
    }
}
