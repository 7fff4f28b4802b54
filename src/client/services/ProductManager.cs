namespace Corvane.Client.Services;

/// <summary>The product catalogue: loaded at start-up, and again whenever the player's options change.</summary>
public sealed class ProductManager
{
    static readonly AppLocal<ProductManager?> instance = new(() => null);

    ProductManager()
    {
        Load(GameEvents.APP_INIT_PRODUCTS_LOADED, GameEvents.APP_INIT_ERROR);
        EventManager.AddEventListener(GameEvents.PLAYER_OPTIONS_UPDATED, _ => RefreshProducts());
    }

    /// <summary>Null until <see cref="Create"/> has run.</summary>
    public static ProductManager Instance => instance.Value!;

    /// <summary>Null until the first load has succeeded.</summary>
    public Dictionary<uint, Product>? Products { get; private set; }

    public static void Create() => instance.Value ??= new ProductManager();

    public void RefreshProducts() => Load(GameEvents.PRODUCTS_LOADED, GameEvents.PRODUCT_LOAD_ERROR);

    /// <summary>Throws when the catalogue lacks the product.</summary>
    public Product GetProduct(uint id) => Products?[id] ?? throw new InvalidOperationException("The products are not loaded.");

    /// <summary>The active products of a portal and type, smallest first, with sale products substituted.</summary>
    public List<Product> GetFilteredProducts(GameConstants.PortalEnum portal, Product.ProductTypeEnum productType) =>
    [
        .. (Products ?? []).Values
            .Where(product => product.Active && product.Portal == portal && product.ProductType == productType)
            .OrderBy(product => product.Quantity)
            .Select(WithSale),
    ];

    Product WithSale(Product product) =>
        product.SaleID != 0 && Products?.GetValueOrDefault((uint)product.SaleID) is { } sale ? sale.InPlaceOf(product) : product;

    void Load(string loadedEvent, string errorEvent) => ProductLoader.Load(
        products =>
        {
            Products = products;
            EventManager.DispatchEvent(loadedEvent);
        },
        error =>
        {
            LogManager.LogError(GameConstants.LogChannel.Network, "ERROR LOADING PRODUCTS: " + nameof(NetError));
            EventManager.DispatchEvent(errorEvent, error);
        });
}
