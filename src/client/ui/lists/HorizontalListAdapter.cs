namespace Corvane.Client.UI;

/// <summary>A list that runs from left to right.</summary>
public class HorizontalListAdapter : VerticalOrHorizontalListAdapter
{
    public override ListDirection PrimaryDirection => ListDirection.HORIZONTAL;
}
