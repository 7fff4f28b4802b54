using Newtonsoft.Json;

namespace Corvane.Client.Core;

/// <summary>The deployment's settings, the server's parameters, and the values that identify the running session.</summary>
public static class Config
{
    public enum DeploymentEnvironment { Local, Development, Staging, Release }

    public const DeploymentEnvironment HARD_CODED_DEPLOYMENT_ENVIRONMENT = DeploymentEnvironment.Release;
    public const string KEY_USER_ID = "user_id";
    public const string KEY_SESSION_TOKEN = "session_token";

    sealed class State
    {
        public ConfigData? Settings;
        public ConfigParameters? Parameters;
        public readonly Dictionary<string, string> Data = [];
    }

    static readonly AppLocal<State> state = new(() => new());

    /// <summary>The packaged resource that holds the settings; a host overrides it to point the game elsewhere.</summary>
    public static string ResourcePath => "Config/config." + GetDeploymentEnvironment().ToString().ToLowerInvariant();

    /// <summary>Empty until <see cref="InitializeLocal"/> has run.</summary>
    public static ConfigData Settings => state.Value.Settings ?? new();

    /// <summary>Whether a session is open: its key is kept until the session ends.</summary>
    public static bool HasSession => Data.ContainsKey(KEY_SESSION_TOKEN);

    /// <summary>All zero until the server's have arrived.</summary>
    public static ConfigParameters Parameters
    {
        get => state.Value.Parameters ?? new();
        set => state.Value.Parameters = value;
    }

    /// <summary>The user id and the session token, which every request carries while they are held.</summary>
    public static Dictionary<string, string> Data => state.Value.Data;

    public static bool IsProductionEnviornment => GetDeploymentEnvironment() == DeploymentEnvironment.Release;

    public static DeploymentEnvironment GetDeploymentEnvironment() => HARD_CODED_DEPLOYMENT_ENVIRONMENT;

    /// <exception cref="InvalidDataException">The settings are missing or unreadable.</exception>
    public static void InitializeLocal()
    {
        if (state.Value.Settings is not null)
            return;
        state.Value.Settings = ParseSettingsFile(PackagedResources.LoadText(ResourcePath), ResourcePath);
        LogManager.Log(GameConstants.LogChannel.System, "Configuration settings loaded");
    }

    /// <summary>Reads a settings file. A host can use it to check a deployment's file before it opens a window.</summary>
    /// <exception cref="InvalidDataException">The text is missing or unreadable; the message names the file.</exception>
    public static ConfigData ParseSettingsFile(string? json, string fileName)
    {
        try
        {
            return Json.Read<ConfigData>(json ?? throw new InvalidDataException($"The configuration {fileName} is missing."));
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"The configuration {fileName} cannot be read: {failure.Message}", failure);
        }
    }

    public static void InitializeNet()
    {
        if (state.Value.Parameters is null)
            ParameterLoader.Load(OnParametersLoaded, OnParametersFailed);
    }

    static void OnParametersLoaded(ConfigParameters parameters)
    {
        Parameters = parameters;
        EventManager.DispatchEvent(GameEvents.APP_INIT_PARAMETERS_LOADED);
    }

    static void OnParametersFailed(NetError error)
    {
        LogManager.LogError(GameConstants.LogChannel.System, "ERROR LOADING PARAMETERS: " + error.APIError);
        EventManager.DispatchEvent(GameEvents.APP_INIT_ERROR, error);
    }
}
