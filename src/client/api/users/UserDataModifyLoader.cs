namespace Corvane.Client.Api;

/// <summary>
/// Stores one of the player's records, as it is at the moment of the call. The saves of one record go out one at a time,
/// in the order they were made, so that an older copy never lands over a newer one. A logout drops the saves still
/// waiting, which the next player must not send. A quit waits for them: a save waiting behind the one out would otherwise
/// never be sent.
/// </summary>
[Copies(Changes = [CopyKind.UserData])]
public sealed class UserDataModifyLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    static readonly AppLocal<Dictionary<string, SaveLine>> lines = new(() => []);

    public static void SetData(uint userID, string key, object value, Action? callback, Action<NetError>? errorCallback)
    {
        var path = $"/api/userData/{userID}/{key}";
        var json = Json.Write(value);
        if (lines.Value.TryGetValue(path, out var line) && line.SignIn == SignIn)
        {
            line.Waiting.Enqueue(() => Send(line, path, json, callback, errorCallback));
            return;
        }

        var started = lines.Value[path] = new SaveLine(SignIn);
        QuitHolds.Add(() => started.SignIn == SignIn && lines.Value.GetValueOrDefault(path) == started);
        Send(started, path, json, callback, errorCallback);
    }

    static void Send(SaveLine line, string path, string json, Action? callback, Action<NetError>? errorCallback) =>
        new UserDataModifyLoader(
            () => Then(callback, line, path),
            error => Then(() => errorCallback?.Invoke(error), line, path))
            .PostForm(path, ("value", json));

    static void Then(Action? answer, SaveLine line, string path)
    {
        try
        {
            answer?.Invoke();
        }
        finally
        {
            if (line.Waiting.TryDequeue(out var next))
                next();
            else if (lines.Value.GetValueOrDefault(path) == line)
                lines.Value.Remove(path);
        }
    }

    /// <summary>The saves of one record that wait for the one under way, all made in one sign-in.</summary>
    sealed class SaveLine(int signIn)
    {
        public readonly int SignIn = signIn;
        public readonly Queue<Action> Waiting = new();
    }
}
