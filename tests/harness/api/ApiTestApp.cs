namespace Corvane.Harness;

/// <summary>An app with the core services started and a <see cref="ScriptedServer"/> in place of the network.</summary>
public class ApiTestApp : TestApp
{
    const int SettlingFrames = 20;

    /// <param name="config">A settings file to use in place of the shipped one.</param>
    /// <param name="configure">Changes the platform before the app is made.</param>
    public ApiTestApp(string? config = null, bool devMode = false, Func<Platform, Platform>? configure = null)
        : this(new ScriptedServer(), config, devMode, configure ?? (platform => platform)) { }

    ApiTestApp(ScriptedServer server, string? config, bool devMode, Func<Platform, Platform> configure)
        : base(platform => configure(platform with { HttpHandler = server, DevMode = devMode }))
    {
        Server = server;
        if (config is not null)
            PackagedResources.Register(Config.ResourcePath, () => config);
        Config.InitializeLocal();
        NetworkErrorManager.Initialize();
        StringManager.Create();
        StringManager.LoadLocalStrings(GameConstants.LANGUAGE_ENGLISH);
    }

    public ScriptedServer Server { get; }

    public string LogText => string.Join('\n', LogLines.Select(entry => entry.Line));

    /// <summary>Runs enough frames for a chain of several requests to be answered.</summary>
    public void Settle() => Run(SettlingFrames * FrameSeconds);

    /// <summary>Calls a loader with a success and an error callback, and settles.</summary>
    public Outcome<T> Load<T>(Action<Action<T>, Action<NetError>> load)
    {
        var outcome = new Outcome<T>();
        load(outcome.Values.Add, outcome.Errors.Add);
        Settle();
        return outcome;
    }

    /// <summary>The same for a loader without a result; its success counts as true.</summary>
    public Outcome<bool> Load(Action<Action, Action<NetError>> load) => Load<bool>((ok, fail) => load(() => ok(true), fail));

    /// <summary>A list that collects the event's payloads from now on.</summary>
    public List<object?> Record(string eventName)
    {
        List<object?> payloads = [];
        EventManager.AddEventListener(eventName, payloads.Add);
        return payloads;
    }

    public void AddTexts(GameConstants.TextBundle bundle, params (string Key, string Text)[] texts)
    {
        StringManager.Instance.strings.TryAdd(bundle, []);
        foreach (var (key, text) in texts)
            StringManager.Instance.strings[bundle][key] = text;
    }

    /// <summary>Holds a user id and a token and announces the session, without asking the server.</summary>
    public void StartSession(uint userID = 42, string token = "token")
    {
        Config.Data[Config.KEY_USER_ID] = $"{userID}";
        Config.Data[Config.KEY_SESSION_TOKEN] = token;
        EventManager.DispatchEvent(GameEvents.SESSION_STARTED);
    }
}
