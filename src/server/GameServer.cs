namespace Corvane.Server;

/// <summary>The game API and asset host without a transport: a request goes in and its reply comes out.</summary>
public sealed class GameServer : IDisposable
{
    readonly Lock gate = new();
    readonly Database database;

    public GameServer(ServerOptions options) : this(options, Genesis.OpenStore(options.DataFolder, options.Clock))
    {
    }

    internal GameServer(ServerOptions options, Database database, long? foundedAt = null)
    {
        this.database = database;
        Options = options;
        Quiet = options.Quiet;
        Dice = new Dice(options.Seed);
        FoundedAt = foundedAt ?? Found();
    }

    public ServerOptions Options { get; }

    /// <summary>Where the damaged world found at start was moved, a new one having taken its place; null when it was sound.</summary>
    public string? DamagedWorldKeptAs => database.DamagedFileKeptAs;

    /// <summary>How many cards of the world every list leaves out as damaged, its file being kept as it is.</summary>
    public int DamagedCards => Transact(game => game.Cards.CountDamaged());

    public Quiet Quiet { get; set; }

    /// <summary>Sets up and reads back the state of the game, for tests and tools.</summary>
    public Arranger Arrange => new(this);

    internal long FoundedAt { get; }

    internal Rigging Rigging { get; } = new();

    internal Dice Dice { get; }

    internal Sessions Sessions { get; private set; } = new();

    /// <summary>Answers one request. Safe to call from any thread; throws only for a fault of the server itself.</summary>
    public ServerReply Handle(ServerRequest request)
    {
        if (Endpoints.All.Match(request) is not var (route, arguments))
            return ServerReply.NotFound;

        try
        {
            var call = new Call(request, arguments, Options).ReadAhead();
            return route.Access == Access.Asset ? Answer(route, call) : Transact(game => Answer(route, Admit(route, call, game)));
        }
        catch (Refusal refusal)
        {
            return ServerReply.Json(new { error = refusal.Code });
        }
        catch (Exception failure) when (StoreTrouble.CodeOf(failure) is { } code)
        {
            // The transaction is undone, so a request that meets a full disk may be sent again once there is room.
            if (code is Errors.WorldFull or Errors.WorldUnwritable)
                Options.OnWriteRefused($"{request} refused with {code}: {failure.Message}");
            else
                Options.OnFault(failure);
            return ServerReply.Json(new { error = code });
        }
    }

    /// <summary>The client's settings for reaching this server at <paramref name="address"/> (no trailing slash).</summary>
    public string ConfigJson(string address) => Wire.Write(new
    {
        api_server = address,
        asset_path = address,
        corvane_plus_public_path = address,
        hash_salt = Options.HashSalt,
        version_build = "1",
        fb_app_id = "local",
        ios_app_id = "local",
        analytics_token = "local",
        help_url = $"{address}/pages/help",
        tos_url = $"{address}/pages/terms",
        privacy_policy_url = $"{address}/pages/privacy",
        manage_friends_help_url = $"{address}/pages/friends",
        fb_page = $"{address}/pages/community",
        support_email = "support@corvane.example",
        world_folder = Options.DataFolder is { } folder ? Path.GetFullPath(folder) : null,
    });

    public void Dispose()
    {
        lock (gate)
            database.Dispose();
    }

    /// <summary>Runs <paramref name="work"/> as one transaction: if it throws, nothing is changed.</summary>
    internal T Transact<T>(Func<Game, T> work)
    {
        lock (gate)
            return database.Transact(() => work(new Game(this, database)));
    }

    /// <summary>What a restart loses: every sign-in and session. The stored world stays as it is.</summary>
    internal void ForgetSessions()
    {
        lock (gate)
            Sessions = new();
    }

    /// <summary>Runs a statement outside any transaction, as VACUUM must be.</summary>
    internal void RunAlone(string sql)
    {
        lock (gate)
            database.Run(sql);
    }

    internal void Transact(Action<Game> work) => Transact(game =>
    {
        work(game);
        return true;
    });

    long Found() => Transact(game =>
    {
        game.Db.Run("INSERT INTO founding SELECT @Now WHERE NOT EXISTS (SELECT 1 FROM founding)", new { game.Now });
        return game.Db.One<long>("SELECT founded_at FROM founding");
    });

    Call Admit(Route route, Call call, Game game)
    {
        if (route.Access == Access.Open)
            return call with { Game = game };

        var userId = Sessions.Check(call);
        game.CatchUp(userId);
        return call with { Game = game, UserId = userId };
    }

    static ServerReply Answer(Route route, Call call) => route.Handler(call) switch
    {
        ServerReply reply => reply,
        var body => ServerReply.Json(body),
    };
}
