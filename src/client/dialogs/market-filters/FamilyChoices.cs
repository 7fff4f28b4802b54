using System.Collections.Immutable;
using static Corvane.Client.Core.GameConstants;
using static Corvane.Client.Core.GameConstants.CardFamily;

namespace Corvane.Client.Dialogs;

/// <summary>The family list of both filter dialogs. A family that it lacks counts as any.</summary>
static class FamilyChoices
{
    static readonly ImmutableArray<CardFamily> families =
    [
        FAMILY_ANY, FAMILY_BANANA, FAMILY_BLUEBERRY, FAMILY_CHERRY, FAMILY_CHOCOLATE, FAMILY_COTTON_CANDY, FAMILY_LAVENDER,
        FAMILY_LIME, FAMILY_MANDARIN,
    ];

    public static IEnumerable<string> Texts => families.Select(family => family == FAMILY_ANY
        ? AuctionFilterDialogView.ANY
        : UIText.Of(family.ToString().ToLowerInvariant().Replace('_', '-')));

    public static int IndexOf(CardFamily family) => Math.Max(0, families.IndexOf(family));

    public static CardFamily At(int index) => families.ElementAtOrDefault(index);
}
