/*
 * Writes the feat's card, collection name and description into the dialog. Both setters end by
 * rebuilding the window's layout, since new text can change its height.
 */
namespace Corvane.Client.Dialogs;

public sealed class FeatDialogView : DialogView
{
    public FeatCard featCardDisplay = null!;
    public Label featDescription = null!;
    public Label collectionName = null!;
    public Node window = null!;

    public void SetFeat(Feat feat)
    {
        featCardDisplay.Populate(feat);
        // A collection that GameData does not hold gives an empty name instead of an exception.
        collectionName.Text = GameData.Collections.GetValueOrDefault(feat.CollectionID)?.Name ?? "";
        featCardDisplay.SetTouchable(false);
        Layout.Rebuild(window);
    }

    public void SetDescription(string text)
    {
        featDescription.Text = text;
        Layout.Rebuild(window);
    }
}
