using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>Loads a user's to-do entries. A faulty reply is logged and delivers the entries before the fault.</summary>
[Copies(CopyKind.ToDo)]
public sealed class ToDoLoader(Action<List<ToDoItem>>? callback, Action<NetError>? errorCallback)
    : Loader<List<ToDoItem>>(callback, errorCallback)
{
    public static void Load(uint userID, Action<List<ToDoItem>>? callback, Action<NetError>? errorCallback) =>
        new ToDoLoader(callback, errorCallback).Get($"/api/todo/{userID}");

    protected override void ProcessResult(RemoteAPIResult result)
    {
        var entries = new List<ToDoItem>();
        try
        {
            foreach (var entry in Read<JArray>(result))
                entries.Add(new ToDoItem(Json.Read<ToDoItemDTO>(entry.ToString())));
        }
        catch (Exception failure)
        {
            LogManager.LogError(GameConstants.LogChannel.System, $"ERROR LOADING ToDo list: \n{LogManager.Body(failure.ToString())}");
            LogManager.LogError(
                GameConstants.LogChannel.System, $"Json that triggered the error: \n{LogManager.Body(result.result)}");
        }

        // Stands after the try, so it runs after a fault too: if the third of five entries cannot
        // be read, the first two are delivered.
        Complete(entries);
    }
}

/// <summary>One entry of a to-do list.</summary>
public sealed class ToDoItemDTO
{
    public uint user_id;

    /// <summary>The collection.</summary>
    public uint id;
}
