using System.Net.NetworkInformation;
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Client.Core;
using Corvane.Server;

namespace Corvane.Desktop;

/// <summary>The server that this run plays on: one that a file names, or the local one, which ends with this object.</summary>
sealed class Deployment : IDisposable
{
    readonly bool onThisMachine;
    readonly IAsyncDisposable? server;

    Deployment(JsonObject settings, LocalServer? server)
    {
        this.server = server;
        DamagedWorldKeptAs = server?.Game.DamagedWorldKeptAs;
        DamagedCards = server?.Game.DamagedCards ?? 0;
        SettingsJson = settings.ToJsonString();
        onThisMachine = Uri.TryCreate(settings["api_server"]?.ToString(), UriKind.Absolute, out var api) && api.IsLoopback;
    }

    public string SettingsJson { get; }

    /// <summary>Where the local world lies that was found damaged, a new one having been started.</summary>
    public string? DamagedWorldKeptAs { get; }

    /// <summary>How many cards of the local world are damaged and left out, its file being kept as it is.</summary>
    public int DamagedCards { get; }

    public static Deployment FromFile(string path)
    {
        try
        {
            var json = File.ReadAllText(path);
            var settings = Parse(json);
            Config.ParseSettingsFile(json, $"'{path}'");
            return new(settings, null);
        }
        catch (InvalidDataException wrongShape)
        {
            throw new LaunchException(wrongShape.Message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or JsonException)
        {
            throw new LaunchException($"Cannot read the configuration '{path}': {error.Message}");
        }
    }

    public static async Task<Deployment> StartLocal(string dataFolder, Action<Exception> onFault, Action<string> onWriteRefused)
    {
        var server = await LocalServer.StartAsync(new() { DataFolder = dataFolder, OnFault = onFault, OnWriteRefused = onWriteRefused });
        var settings = Parse(server.ConfigJson);
        settings["local_stand_ins"] = "true";
        return new(settings, server);
    }

    public bool IsReachable() => onThisMachine || NetworkInterface.GetIsNetworkAvailable();

    public void Dispose() => server?.DisposeAsync().AsTask().GetAwaiter().GetResult();

    static JsonObject Parse(string json) =>
        JsonNode.Parse(json) as JsonObject ?? throw new JsonException("It is not a JSON object.");
}
