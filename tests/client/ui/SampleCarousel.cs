/*
 * Provides a carousel of strings for tests that need one on the stage. Build registers the row
 * template, adds a pool that makes items from it and returns the carousel's node; SetList then
 * fills the carousel, for instance from Names. Each Item shows its string and rises while it is
 * selected.
 */
namespace Corvane.Client.Tests;

/// <summary>A carousel of names.</summary>
sealed class SampleCarousel : SelectionListComponent<string>
{
    const string RowTemplate = "Samples/CarouselItem";

    public static Node Build(out SampleCarousel carousel)
    {
        // The pool refers to the template by this key, so the template is registered first.
        Templates.Register(RowTemplate, BuildRow);
        MotherPool.Instance.AddPool(new Pool());
        return Carousels.Of(carousel = new());
    }

    public static List<string> Names(int count) => [.. Enumerable.Range(0, count).Select(i => $"Stall {i}")];

    static Node BuildRow()
    {
        var item = new Item();
        return Carousels.Item(item, out item.container, 104, Pictures.Avatar(out _, 56), Texts.Caption(out item.name).Ellipsis());
    }

    /// <summary>
    /// The data type ties these items to string entries, so that a string leads to this pool.
    /// </summary>
    sealed class Pool() : ObjectPool<Item>(RowTemplate, dataType: typeof(string));

    public sealed class Item : SelectionListItemComponent<string>
    {
        public Node container = null!;
        public Label name = null!;

        public override void Populate(object? data)
        {
            // The base call comes first because it sets the typed data field that the next line
            // reads.
            base.Populate(data);
            name.Text = this.data;
        }

        public override void SetSelected(bool selected)
        {
            base.SetSelected(selected);
            // Both states set the position outright, so a reused item comes down again when it is
            // deselected, and repeated calls don't add up.
            container.AnchoredPosition = new(0, selected ? 20 : 0);
        }
    }
}
