/*
 * Builds the node trees for section headers and plain text rows, under template paths that the row
 * pools also use. Each tree fills the label and icon fields of a component and then attaches it,
 * so Populate has them to write to. Both headers share one Build and differ only in the component
 * passed in.
 */
namespace Corvane.Client.UI;

static class ListRowTemplates
{
    public const string Header = "Prefabs/ListItem/IconHeader";
    public const string FriendsHeader = "Prefabs/ListItem/FriendsIconHeader";
    public const string TextRow = "Prefabs/ListItem/GenericListItem";

    const float Width = 480;

    [Template(Header)]
    static Node BuildHeader() => Build(new ListHeader());

    [Template(FriendsHeader)]
    static Node BuildFriendsHeader() => Build(new FriendsListHeader());

    [Template(TextRow)]
    static Node BuildTextRow()
    {
        // Created before the tree, because its text field receives the label through the out
        // argument.
        var row = new GenericListItem();
        return Row.Of(Texts.Dim(out row.text).Ellipsis(2).FlexWidth())
            .Named("TextRow").Pad(Metrics.PanelPadding, 0).Size(Width, 56).With(row);
    }

    // Opaque and solid, because rows pass under a header that sticks.
    static Node Build(ListHeader header) =>
        Row.Of(
                Pictures.Icon(Glyph.Bookmark, 24, Color.White).Bind(out header.icon),
                Texts.Strong(out header.text).FontSize(18).Ellipsis().FlexWidth())
            .Named("ListHeader").Gap(8).Pad(Metrics.PanelPadding, 0).Size(Width, 40).Background(Palette.Control, 8).Solid()
            .With(header);
}
