/*
 * Pairs a collection's identifier with that of the user who wants it; both are fixed at
 * construction.
 */
namespace Corvane.Client.Model;

/// <summary>One entry of a to-do list.</summary>
public sealed class ToDoItem(uint collectionID, uint userID)
{
    public ToDoItem(ToDoItemDTO record)
        : this(record.id, record.user_id)
    {
    }

    public uint UserID { get; } = userID;
    public uint CollectionID { get; } = collectionID;
}
