namespace Corvane.Client.Api;

/// <summary>Loads the names of the avatars a player can choose from the asset host.</summary>
[KeepsNoCopy("The catalogue, which no player changes.", Relays = true)]
public sealed class AvatarsLoader(Action<List<string>>? callback, Action<NetError>? errorCallback)
    : Loader<List<string>>(callback, errorCallback)
{
    public static void Load(Action<List<string>>? callback, Action<NetError>? errorCallback) =>
        new AvatarsLoader(callback, errorCallback).GetUrl($"{Config.Settings.asset_path}/assets/avatars.json?cacheBuster=1103");

    protected override void ProcessResult(RemoteAPIResult result) =>
        Complete(ReadWrapped<AvatarsDTO>(result).items.ConvertAll(name => $"avatar/{name}"));
}

/// <summary>The avatar list, which is a bare array on the wire.</summary>
public sealed class AvatarsDTO
{
    public List<string> items = [];
}
