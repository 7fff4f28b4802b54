namespace Corvane.Client.UI;

/// <summary>Shows a line over a list that has loaded and holds nothing, unless its spinner is showing.</summary>
public sealed class ListStatus(ListAdapter adapter) : Component
{
    public Node? EmptyLine { get; set; }

    public Node? Spinner { get; set; }

    protected override void OnLateFrame() =>
        EmptyLine?.SetActive(adapter.IsLoaded && adapter.Count() == 0 && Spinner is not { ActiveSelf: true });
}
