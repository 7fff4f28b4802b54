namespace Corvane.Client.Cards;

/// <summary>A special item, which shows its issue number in place of points.</summary>
public class SpecialCard : CorvaneCard
{
    public override void Initialize(Kind kind, Collection collection, Item? item)
    {
        base.Initialize(kind, collection, item);
        points.Text = item is null ? "" : $"#{item.IssueNumber}";
    }
}

sealed class SpecialCardPool() : ObjectPool<SpecialCard>(CardTemplates.SpecialPath, initialSize: 1);
