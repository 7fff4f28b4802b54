/*
 * Builds the published, retirement and collected lines from localized strings, with dates written
 * in the format the caller passes.
 */
using System.Globalization;

namespace Corvane.Client.Screens;

/// <summary>The lines that a collection's row and its banner share, each with dates in its own format.</summary>
static class CollectionTexts
{
    public static string UndatedRetirement => UIText.Of(
        "collection-banner-retires", UIText.Of("collection-banner-undated"));

    public static string Published(Collection collection, string format) =>
        Dated("collection-banner-published", collection.PublishDate, format);

    /// <summary>
    /// Callers check HasRetireDate first, as CollectionListing does; here Retired merely picks the
    /// past or the coming wording.
    /// </summary>
    public static string Retirement(Collection collection, string format) =>
        Dated(collection.Retired ? "collection-banner-retired" : "collection-banner-retires", collection.RetireDate, format);

    public static string Collected(VaultStat stat) => stat.Kinds == 0
        ? ""
        : UIText.Of("vault-dialog-num-collected", stat.CardsCompleted, stat.Kinds);

    /// <summary>
    /// With "d.M.yyyy", 5 March 2024 becomes 5.3.2024 under a Gregorian culture.
    /// </summary>
    public static string Dated(string key, DateTime date, string format) =>
        UIText.Of(key, date.ToString(format, CultureInfo.CurrentCulture));
}
