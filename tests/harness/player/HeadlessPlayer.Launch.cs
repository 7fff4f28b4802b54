using System.Text.Json.Nodes;
using Corvane.Server;

namespace Corvane.Harness;

// Starting the real game against the local server in memory.
public partial class HeadlessPlayer
{
    const string MainScene = "MainDesktop";
    const string GuestIdentity = "7d3f0c52-91be-4a6d-8c17-5e2a9b40f6d3";

    /// <summary>What is left when the game quits. The first launch owns it.</summary>
    sealed record Installation(TestServer Server, TempFolder Folder, Func<Platform, Platform>? Configure)
    {
        /// <summary>The account of the latest session that a launch held.</summary>
        public uint? LastAccount { get; set; }
    }

    Installation? installation;
    bool ownsInstallation;
    HeadlessPlayer? successor;

    public TestServer Server => Installed.Server;

    /// <summary>The dialog in front, if one is showing.</summary>
    public DialogView? TopDialog
    {
        get
        {
            App.MakeCurrent();
            return DialogManager.Instance?.TopView;
        }
    }

    public bool IsInStepWithServer => ClientHoldings() == ServerHoldings();

    /// <summary>
    /// The account that the client is signed in as, on the server: the holder of the client's session, else that of the
    /// client's last session, else the account the client names, else the account that the first sign-in takes. Another
    /// account may have started a session since, which changes nothing here.
    /// </summary>
    public ArrangedUser Account
    {
        get
        {
            App.MakeCurrent();
            var arrange = Server.Arrange;
            if (Config.Data.GetValueOrDefault(Config.KEY_SESSION_TOKEN) is { } token && arrange.HolderOf(token) is { } holder)
                Installed.LastAccount = holder.Id;
            return (Installed.LastAccount ?? Player.Instance.UserID) is not 0 and var id && arrange.FindAccount(id) is { } account
                ? account
                : Server.Player;
        }
    }

    public string LogText => string.Join('\n', LogLines.Select(entry => entry.Line));

    Installation Installed => installation ?? throw new HarnessException("This player did not launch the game.");

    /// <summary>Starts a fresh installation. No frame has run yet, so server and preferences can still be set up.</summary>
    /// <param name="report">What the host found wrong with the player's files.</param>
    public static HeadlessPlayer Launch(
        Action<TestServer>? arrange = null, Quiet quiet = Quiet.All, Func<Platform, Platform>? configure = null,
        OutsideServices? services = null, LaunchReport? report = null)
    {
        var server = new TestServer(quiet: quiet);
        arrange?.Invoke(server);
        return Launch(server, configure, services, report);
    }

    /// <summary>Starts a fresh installation against a server, which the player then owns.</summary>
    public static HeadlessPlayer Launch(
        TestServer server, Func<Platform, Platform>? configure = null, OutsideServices? services = null,
        LaunchReport? report = null)
    {
        var player = Start(new(server, new TempFolder(), configure), services, report);
        player.ownsInstallation = true;
        return player;
    }

    /// <summary>
    /// A returning guest in the main scene, spared the advice to link an account. No dialog shows, unless
    /// <paramref name="arrange"/> or a server that is not quiet brings one.
    /// </summary>
    /// <param name="pack">Takes the place of a beginner's cards.</param>
    /// <param name="arrange">Runs before the game starts, after the pack is set.</param>
    /// <param name="language">The account's language: "en", "es" or "fr".</param>
    public static HeadlessPlayer SignedIn(
        CardSpec[]? pack = null, Action<TestServer>? arrange = null, Quiet quiet = Quiet.All, string? language = null,
        Func<Platform, Platform>? configure = null, OutsideServices? services = null)
    {
        var player = Launch(arrange: null, quiet, configure, services);
        if (pack is not null)
            player.Server.Player.SetPack(pack);
        if (language is not null)
            player.Server.Player.SetData(Player.UD_OPTIONS_KEY, Json.Write(new UserDataOptionsDTO { locale = language }));
        arrange?.Invoke(player.Server);
        return player.SignInAsReturningGuest();
    }

    /// <summary>Takes a launch in which no frame has run yet to the main scene.</summary>
    public HeadlessPlayer SignInAsReturningGuest() => AsReturningGuest().WaitForMainScene();

    /// <summary>Has a launch in which no frame has run yet sign in by itself as the server's player, once it may.</summary>
    public HeadlessPlayer AsReturningGuest()
    {
        Preferences.SetInt(BootstrapManager.PRIVACY_POLICY_KEY, 1);
        Preferences.SetString(GuestManager.AccountEncodedGuestIdKey, GuestIdentity);
        Preferences.SetInt(GuestManager.AccountEncodedGuestAutologinEnabledKey, 1);
        return this;
    }

    /// <summary>Quits, and starts the game again with the same preferences, server and clock. Go on with the result.</summary>
    /// <param name="after">How long the game stays closed.</param>
    public HeadlessPlayer Relaunch(TimeSpan after = default, OutsideServices? services = null)
    {
        App.Dispose();
        Clock.Advance(after);
        return successor = Start(Installed, services);
    }

    /// <summary>Hurries, in long frames, through start-up or a sign-in until the main scene has faded in.</summary>
    /// <param name="adviseGuest">Lets a guest be advised to link an account, which few journeys want to answer.</param>
    public HeadlessPlayer WaitForMainScene(bool adviseGuest = false)
    {
        Hurry(() => Scenes.Current == MainScene, "the main scene");
        var guest = GuestManager.Instance;
        bool isGuest = guest.AccountHasGuestID;
        guest.AccountHasGuestID = isGuest && adviseGuest;
        Hurry(() => ScreenFadeOverlay.instance!.fadeOverlay.Color.A == 0, "the fade");
        Step();
        guest.AccountHasGuestID = isGuest;
        return this;
    }

    /// <summary>Waits until a dialog with this view is in front.</summary>
    public HeadlessPlayer WaitForDialog<T>() where T : DialogView => WaitForDialog<T>(out _);

    /// <inheritdoc cref="WaitForDialog{T}()"/>
    public HeadlessPlayer WaitForDialog<T>(out T view) where T : DialogView
    {
        view = Await(() => TopDialog is T top && Sight.Shows(top.Node) ? top : null,
            () => $"{TopDialog?.GetType().Name ?? "No dialog"} is in front, not {typeof(T).Name}.");
        return this;
    }

    public HeadlessPlayer WaitForNoDialog() => WaitUntil(() => TopDialog is null, Patience, "all dialogs to close");

    /// <summary>Clicks the close control of the dialog in front.</summary>
    public HeadlessPlayer CloseDialog() =>
        Click(Await(() => TopDialog?.Node.GetInChildren<CloseControl>(), () => "No dialog with a close control is in front."));

    /// <summary>Fails unless the client's cards, credits, tickets and draws come to equal the server's.</summary>
    public HeadlessPlayer AssertInStepWithServer()
    {
        if (StepUntil(() => IsInStepWithServer, Patience))
            return this;
        throw Failure($"The client has {ClientHoldings()}\nThe server has {ServerHoldings()}");
    }

    public override void Dispose()
    {
        using var folder = ownsInstallation ? Installed.Folder : null;
        using var server = ownsInstallation ? Installed.Server : null;
        ownsInstallation = false;
        successor?.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    static HeadlessPlayer Start(Installation installation, OutsideServices? services, LaunchReport? report = null)
    {
        var (server, folder, configure) = installation;
        var settings = JsonNode.Parse(server.ConfigJson)!;
        settings[nameof(ConfigData.local_stand_ins)] = "true";
        var player = new HeadlessPlayer(Connect, server.Clock) { installation = installation };
        GameClient.Launch(player.App, services, report);
        return player;

        Platform Connect(Platform platform)
        {
            platform = GameClient.Configure(platform with { HttpHandler = server, StorageFolder = folder.Path }, $"{settings}");
            return configure?.Invoke(platform) ?? platform;
        }
    }

    static string ClientHoldings()
    {
        var player = Player.Instance;
        var cards = player.PlayerPack?.Items
            .Select(item => (item.ID, GameData.Kinds.GetValueOrDefault(item.KindID)?.Name ?? "?")) ?? [];
        return Holdings(player.Credits, player.Tickets, player.Draws, cards);
    }

    static string Holdings(int credits, int tickets, int draws, IEnumerable<(ulong Id, string Name)> cards) =>
        $"{credits} credits, {tickets} tickets, {draws} draws and these cards: "
        + string.Join(", ", cards.Order().Select(card => $"{card.Name} #{card.Id}"));

    string ServerHoldings()
    {
        var user = Account;
        return Holdings(user.Credits, user.Tickets, user.Draws, user.Cards.Select(card => (card.Id, card.Name)));
    }

    void Hurry(Func<bool> condition, string what)
    {
        App.MakeCurrent();
        for (float waited = 0; !condition(); waited += App.MaxFrameSeconds)
        {
            if (waited > 2 * Patience)
            {
                var errors = LogLines.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Line);
                throw Failure($"Still waiting for {what}.\n{string.Join('\n', errors)}");
            }
            Step(App.MaxFrameSeconds);
        }
    }
}
