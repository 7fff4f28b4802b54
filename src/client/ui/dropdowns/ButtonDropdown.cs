namespace Corvane.Client.UI;

/// <summary>Makes its node's button offer a fixed set of options in the list dialog, and show the one chosen.</summary>
public sealed class ButtonDropdown : Component
{
    /// <param name="stringKey">A key of the UI bundle.</param>
    public sealed record ButtonDropData(string stringKey, Texture? icon = null);

    public ButtonDropList dropList = null!;
    public Image? replaceImage;
    public Label? replaceText;
    public ButtonDropData[] buttonData = [];

    public event ButtonDropSelectEvent? OnSelect;

    public void ShowList()
    {
        List<string> buttonStrings = [.. buttonData.Select(TextOf)];
        DialogManager.Builder.BuildMobileListDialog(buttonStrings, OnListSelect).Show();
    }

    public void OnListSelect(int index)
    {
        SetSelected(index);
        OnSelect?.Invoke(index);
    }

    public void SetSelected(int index)
    {
        replaceImage?.Texture = buttonData[index].icon;
        replaceText?.Text = TextOf(buttonData[index]);
    }

    protected override void OnStarted()
    {
        foreach (var option in buttonData)
            dropList.AddButton(option.stringKey, option.icon);
        Node.Get<Button>()!.Clicked += ShowList;
        dropList.OnSelect += OnListSelect;
    }

    static string TextOf(ButtonDropData option) => UIText.Of(option.stringKey);
}
