namespace Corvane.Client.UI;

/// <summary>Fills its node's layout with section titles, slider rows and toggle rows.</summary>
public sealed class LayoutPopulator : Component
{
    public Template entryTitleTextReference = null!;
    public Template entrySliderTemplateReference = null!;
    public Template entryToggleTemplateReference = null!;

    public void CreateEntryTitle(string category) => Create<Label>(entryTitleTextReference).Text = category;

    /// <summary>A slider row for <see cref="LayoutEntrySlider"/>, and a toggle row for any other style.</summary>
    public LayoutEntry CreateEntry(Type style) =>
        Create<LayoutEntry>(style == typeof(LayoutEntrySlider) ? entrySliderTemplateReference : entryToggleTemplateReference);

    public LayoutEntry[] CreateEntries(string category, int count, Type style) =>
        CreateEntries(category, count, [.. Enumerable.Repeat(style, count)]);

    public LayoutEntry[] CreateEntries(string category, int count, IReadOnlyList<Type> styles)
    {
        CreateEntryTitle(category);
        return [.. Enumerable.Range(0, count).Select(index => CreateEntry(styles[index]))];
    }

    T Create<T>(Template template) where T : Component
    {
        var copy = template.Instantiate<T>(Node);
        copy.Node.SetActive(true);
        return copy;
    }
}
