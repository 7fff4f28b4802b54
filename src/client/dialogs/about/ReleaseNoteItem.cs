/*
 * Fills a list row with one release's text and works out the size it needs, while the pool ties
 * the row's template to ReleaseNote data.
 */
namespace Corvane.Client.Dialogs;

/// <summary>The row of one release's notes, as high as they need.</summary>
public sealed class ReleaseNoteItem : CVComponent
{
    public const string Template = "Prefabs/ListItem/ReleaseNoteItem";

    public Label mainText = null!;
    public Node textRectTransform = null!;

    public override void Populate(object? data) => ShowReleaseNote((ReleaseNote)data!);

    public void ShowReleaseNote(ReleaseNote note) => mainText.Text = note.GetBodyText();

    public override Vector2 GetDimensions(object? data, Vector2 containerSize)
    {
        // If the row is 400 by 48 and its label 360 by 40, the margins are 40 and 8: a text 100
        // high needs 108, and one 20 high keeps the row's 48.
        var margins = Node.Size - textRectTransform.Size;
        var text = mainText.GetPreferredSize(((ReleaseNote)data!).GetBodyText(), containerSize.X - margins.X);
        return Vector2.Max(Node.Size, new(text.X, margins.Y + text.Y));
    }
}

sealed class ReleaseNoteItemPool() : ObjectPool<ReleaseNoteItem>(ReleaseNoteItem.Template, dataType: typeof(ReleaseNote));
