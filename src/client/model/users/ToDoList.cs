namespace Corvane.Client.Model;

/// <summary>The collections that one user wants to complete.</summary>
public sealed class ToDoList(BaseUser? user)
{
    public HashSet<uint> ToDoItems { get; } = [];
    public uint UserID => user?.UserID ?? 0;

    /// <summary>Changes the local set only; <see cref="SetToDoLoader"/> tells the server.</summary>
    public void Add(uint collectionID) => ToDoItems.Add(collectionID);

    /// <inheritdoc cref="Add"/>
    public void Remove(uint collectionID) => ToDoItems.Remove(collectionID);

    public bool Includes(uint collectionID) => ToDoItems.Contains(collectionID);

    /// <summary>Marks or unmarks a collection on the player's own list and tells the server. A failure undoes nothing.</summary>
    public void Toggle(uint collectionID)
    {
        var adding = !Includes(collectionID);
        if (adding)
            Add(collectionID);
        else
            Remove(collectionID);
        SetToDoLoader.Load(collectionID, "COLLECTION", adding ? 1 : 0, null, NetworkErrorManager.GenericNetworkErrorHandler);
    }

    /// <summary>Replaces the set with the server's. Without a user it neither sends nor calls back.</summary>
    /// <param name="onFailed">Hears of a failure in place of the standard handler.</param>
    public void Load(Action<ToDoList>? callback = null, Action<NetError>? onFailed = null)
    {
        if (UserID == 0)
            return;

        ToDoLoader.Load(UserID, entries =>
        {
            ToDoItems.Clear();
            ToDoItems.UnionWith(entries.Select(entry => entry.CollectionID));
            callback?.Invoke(this);
        }, onFailed ?? NetworkErrorManager.GenericNetworkErrorHandler);
    }
}
