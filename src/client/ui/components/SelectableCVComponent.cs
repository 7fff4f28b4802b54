namespace Corvane.Client.UI;

/// <summary>A piece that can show itself as the selected one of its list.</summary>
public abstract class SelectableCVComponent : CVComponent
{
    public abstract void SetSelected(bool selected);
}
