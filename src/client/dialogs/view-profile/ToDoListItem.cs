/*
 * Shows one to-do entry as a row with picture and text. The pool makes rows from TemplatePath, and
 * Populate casts its data, so it must be given a ProtoToDoListItem that is not null.
 */
namespace Corvane.Client.Dialogs;

/// <summary>The row of a collection that a user wants to complete.</summary>
public sealed class ToDoListItem : PictureRow
{
    public const string TemplatePath = "Prefabs/ListItem/ToDoListItem";

    public Image image = null!;
    public Label text = null!;

    public override void Populate(object? data)
    {
        var item = (ProtoToDoListItem)data!;
        RequestPicture(image, item.icon, item.iconURL);
        text.Text = item.text;
    }
}

sealed class ToDoListItemPool() : ObjectPool<ToDoListItem>(ToDoListItem.TemplatePath, dataType: typeof(ProtoToDoListItem));
