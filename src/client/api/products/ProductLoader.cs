/*
 * Requests the products in one currency and hands them over as a dictionary. The currency comes
 * from the player's stored options and travels in the query string, escaped. The reply is itself a
 * map, but only its values are used.
 */
namespace Corvane.Client.Api;

/// <summary>Loads the product catalogue for the player's currency.</summary>
[KeepsNoCopy("The products for sale, which only the server sets.")]
public sealed class ProductLoader(Action<Dictionary<uint, Product>>? callback, Action<NetError>? errorCallback)
    : Loader<Dictionary<uint, Product>>(callback, errorCallback)
{
    public static void Load(Action<Dictionary<uint, Product>>? callback, Action<NetError>? errorCallback) =>
        new ProductLoader(callback, errorCallback).Get("/api/products", "currency=" + Uri.EscapeDataString(PlayerCurrency()));

    protected override void ProcessResult(RemoteAPIResult result)
    {
        var records = Read<Dictionary<string, ProductDTO>>(result).Values;
        // The keys are rebuilt from each record's own id, so two records with the same id make
        // ToDictionary throw.
        Complete(records.ToDictionary(record => record.id, record => new Product(record)));
    }

    /// <summary>
    /// Without stored options the currency is "USD"; options that lack a currency, or hold null for
    /// it, give empty text, so the query is then just "currency=".
    /// </summary>
    static string PlayerCurrency() => Player.Instance.GetUserData<UserDataOptionsDTO>(Player.UD_OPTIONS_KEY) is { } options
        ? options.others.GetValueOrDefault("currency")?.ToString() ?? ""
        : "USD";
}

public sealed class ProductDTO
{
    public uint id;
    public string? name;
    public string? portal;
    public string? product_type;
    public int quantity;
    public string? currency_type;
    public float price;
    public bool active;
    public string? description_key;
    public int alternate;
}
