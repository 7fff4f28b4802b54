/*
 * Fetches the rats with one GET, reads the reply as a list of RatDTO and makes one Rat from each
 * entry in the order received, so the delivered list is as long and as ordered as the reply.
 */
namespace Corvane.Client.Api;

/// <summary>Loads the catalogue of rats.</summary>
[KeepsNoCopy("The rats, which only the server sets.")]
public sealed class RatLoader(Action<List<Rat>>? callback, Action<NetError>? errorCallback)
    : Loader<List<Rat>>(callback, errorCallback)
{
    public static void Load(Action<List<Rat>>? callback, Action<NetError>? errorCallback) =>
        new RatLoader(callback, errorCallback).Get("/api/rats");

    protected override void ProcessResult(RemoteAPIResult result) =>
        Complete(Read<List<RatDTO>>(result).ConvertAll(dto => new Rat(dto.id, dto.sort_order, dto.name, dto.avatar, dto.active)));
}

public sealed class RatDTO
{
    public uint id;
    public int sort_order;
    public string? name;
    public string? avatar;
    public bool active;
}
