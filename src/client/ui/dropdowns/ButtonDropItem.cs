/*
 * Ties one option's key, icon and label to a callback that receives the entry itself.
 */
namespace Corvane.Client.UI;

/// <summary>One entry of a <see cref="ButtonDropList"/>.</summary>
public sealed class ButtonDropItem : Component
{
    string stringKey = "";
    Action<ButtonDropItem>? selectCallback;
    Label? textDisplay;

    public void Initialize(string stringKey, Texture? icon, Action<ButtonDropItem> selectCallback)
    {
        (this.stringKey, this.selectCallback) = (stringKey, selectCallback);
        textDisplay = Node.GetInChildren<Label>();
        Node.GetInChildren<Image>()?.Texture = icon;
    }

    public void Select() => selectCallback?.Invoke(this);

    public bool StringKeyEquals(string text) => stringKey == text;

    /// <summary>
    /// The label is found in Initialize, so that has to run before the node goes active, as in
    /// AddButton. The words are looked up anew at each activation.
    /// </summary>
    protected override void OnActivated() => textDisplay?.Text = UIText.Of(stringKey);
}
