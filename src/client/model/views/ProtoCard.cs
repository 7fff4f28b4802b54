namespace Corvane.Client.Model;

/// <summary>A card to show: the copy, its kind and that kind's collection.</summary>
public sealed class ProtoCard(Kind kind, Collection collection, Item item)
{
    public Item item = item;
    public Kind kind = kind;
    public Collection collection = collection;
}
