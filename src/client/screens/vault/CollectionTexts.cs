using System.Globalization;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The lines that a collection's row and its banner share, each with dates in its own format.</summary>
static class CollectionTexts
{
    public static string UndatedRetirement => StringManager.GetString(
        TextBundle.UI, "collection-banner-retires", StringManager.GetString(TextBundle.UI, "collection-banner-undated"));

    public static string Published(Collection collection, string format) =>
        Dated("collection-banner-published", collection.PublishDate, format);

    public static string Retirement(Collection collection, string format) =>
        Dated(collection.Retired ? "collection-banner-retired" : "collection-banner-retires", collection.RetireDate, format);

    public static string Collected(VaultStat stat) => stat.Kinds == 0
        ? ""
        : StringManager.GetString(TextBundle.UI, "vault-dialog-num-collected", stat.CardsCompleted, stat.Kinds);

    public static string Dated(string key, DateTime date, string format) =>
        StringManager.GetString(TextBundle.UI, key, date.ToString(format, CultureInfo.CurrentCulture));
}
