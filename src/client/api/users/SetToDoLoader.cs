namespace Corvane.Client.Api;

/// <summary>Puts a collection on the player's to-do list or takes it off.</summary>
[Copies(Changes = [CopyKind.ToDo])]
public sealed class SetToDoLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    /// <param name="todo">1 adds the collection, 0 removes it.</param>
    public static void Load(uint collectionID, string type, int todo, Action? callback, Action<NetError>? errorCallback) =>
        new SetToDoLoader(callback, errorCallback).PostJson("/api/todo/", new OutgoingData(collectionID, type, todo));

    public sealed record OutgoingData(uint id, string type, int todo);
}
