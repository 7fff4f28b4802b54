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

    CopyKey Key => CopyKey.ToDo(UserID);

    /// <summary>
    /// Marks or unmarks a collection on the player's own list and tells the server. A failure undoes nothing. The mark
    /// is stamped when made and again when the server has it, so that no list read before the server had it is applied.
    /// </summary>
    public void Toggle(uint collectionID)
    {
        var adding = !Includes(collectionID);
        if (adding)
            Add(collectionID);
        else
            Remove(collectionID);
        var key = Key;
        Copies.Change(key);
        SetToDoLoader.Load(collectionID, "COLLECTION", adding ? 1 : 0, () => Copies.Change(key),
            NetworkErrorManager.GenericNetworkErrorHandler);
    }

    /// <summary>Replaces the set with the server's. Without a user it neither sends nor calls back.</summary>
    /// <param name="onFailed">Hears of a failure in place of the standard handler.</param>
    public void Load(Action<ToDoList>? callback = null, Action<NetError>? onFailed = null)
    {
        if (UserID == 0)
            return;

        var userID = UserID;
        Copies.Read<List<ToDoItem>>(Key, (loaded, failed) => ToDoLoader.Load(userID, loaded, failed), entries =>
        {
            ToDoItems.Clear();
            ToDoItems.UnionWith(entries.Select(entry => entry.CollectionID));
            callback?.Invoke(this);
        }, onFailed ?? NetworkErrorManager.GenericNetworkErrorHandler, holder: this, superseded: () => callback?.Invoke(this));
    }
}
