namespace Corvane.Client.Dialogs;

public sealed class MobileListDialogView : DialogView
{
    public Node dialogRect = null!;

    /// <summary>As high as its rows, as far as the dialog has room.</summary>
    public ScrollView scrollRect = null!;

    public Node content = null!;

    /// <summary>A row: a label and a toggle, whose check mark is the row's <see cref="toggleImage"/>.</summary>
    public Template itemTemplate = null!;

    /// <summary>The name of the check mark's part in a row.</summary>
    public string toggleImage = "";

    public void SetupItemList(bool showCheckmarks, int currentlySelectedIndex, IReadOnlyList<string> items, Action<int> onSelect)
    {
        foreach (var (index, text) in items.Index())
        {
            var row = itemTemplate.Build();
            row.Part(toggleImage).SetActive(showCheckmarks);
            row.GetInChildren<Label>()!.Text = text;
            var toggle = row.Get<Toggle>()!;
            toggle.IsOn = showCheckmarks && index == currentlySelectedIndex;
            toggle.ValueChanged += _ => onSelect(index);
            row.SetParent(content);
        }

        Layout.Rebuild(dialogRect);
        if (showCheckmarks && content.Children.ElementAtOrDefault(currentlySelectedIndex) is { } current)
            scrollRect.ScrollIntoView(current);
    }
}
