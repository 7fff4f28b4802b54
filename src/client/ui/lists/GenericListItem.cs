/*
 * Copies the text of a ProtoGenericListItem into a label; the pool declares that type because
 * Populate casts without checking.
 */
namespace Corvane.Client.UI;

/// <summary>A row of plain text.</summary>
public sealed class GenericListItem : CVComponent
{
    public Label text = null!;

    public override void Populate(object? data) => text.Text = ((ProtoGenericListItem)data!).text;
}

public sealed class GenericListItemPool()
    : ObjectPool<GenericListItem>(ListRowTemplates.TextRow, dataType: typeof(ProtoGenericListItem));
