namespace Corvane.Client.Api;

/// <summary>A loader whose reply is an array of other players.</summary>
[KeepsNoCopy("Other users' records, read for one list or dialog.")]
public abstract class NPCArrayLoader(Action<List<NPC>>? callback, Action<NetError>? errorCallback)
    : Loader<List<NPC>>(callback, errorCallback)
{
    protected override void ProcessResult(RemoteAPIResult result) =>
        Complete(Read<List<NpcDTO>>(result).ConvertAll(dto => new NPC(dto)));
}
