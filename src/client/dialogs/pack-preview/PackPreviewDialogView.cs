/*
 * Turns the pack's items into sorted cards for the grid, and empties the grid again on closing.
 */
namespace Corvane.Client.Dialogs;

public sealed class PackPreviewDialogView : DialogView
{
    public PackPreviewDisplayComponent packDisplayComponent = null!;
    public Action? onStatsPressed;

    public void ShowPack(BasePack? pack)
    {
        // A missing pack, or one without items, is treated as an empty list.
        var cards = GameData.ToProtoList(pack?.Items ?? []);
        cards.Sort(PackSortHelper.PackSort);
        packDisplayComponent.DisplayPack(cards, []);
    }

    public void UpdateDraws(int draws) => packDisplayComponent.UpdateDrawCards(draws);

    public void OnStatsPressed() => onStatsPressed?.Invoke();

    public override void Close() => packDisplayComponent.ClearPack();
}
