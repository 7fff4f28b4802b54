namespace Corvane.Client.Api;

/// <summary>Loads another player by screen name or identifier.</summary>
[KeepsNoCopy("Other users' records, read for one list or dialog.")]
public sealed class NPCLoader(Action<NPC>? callback, Action<NetError>? errorCallback) : Loader<NPC>(callback, errorCallback)
{
    public static void Load(string name, Action<NPC>? callback, Action<NetError>? errorCallback)
    {
        var segment = name.Trim('/');

        // Dots survive percent-encoding and would be read as steps in the path.
        if (segment is "" or "." or "..")
            errorCallback?.Invoke(new NetError { APIError = GameErrors.MSG_USER_NOT_FOUND });
        else
            new NPCLoader(callback, errorCallback).Get("/api/user/" + Uri.EscapeDataString(segment));
    }

    protected override void ProcessResult(RemoteAPIResult result) => Complete(new NPC(Read<NpcDTO>(result)));
}

public sealed class NpcDTO : UserDTO
{
    /// <summary>The player's relationship to the user.</summary>
    public string? relationship_1;

    /// <summary>The user's relationship to the player.</summary>
    public string? relationship_2;
    public string? note;
    public string? source;
    public string? source_id;
    public int group;
}
