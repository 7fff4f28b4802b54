namespace Corvane.Client.Model;

/// <summary>Something the player can buy, such as a bundle of credits paid for in tickets.</summary>
public class Product(ProductDTO dto)
{
    public enum ProductTypeEnum { OTHER, CREDIT_BUNDLE }

    public enum ProductCurrencyEnum { OTHER, TICKETS }

    public uint ID { get; } = dto.id;
    public string? Name { get; } = dto.name;

    public GameConstants.PortalEnum Portal { get; } = Enum.GetValues<GameConstants.PortalEnum>()
        .FirstOrDefault(portal => portal.ToString().Equals(dto.portal, StringComparison.OrdinalIgnoreCase));

    public ProductTypeEnum ProductType { get; } =
        dto.product_type == "CREDIT_BUNDLE" ? ProductTypeEnum.CREDIT_BUNDLE : ProductTypeEnum.OTHER;

    public int Quantity { get; } = dto.quantity;

    public ProductCurrencyEnum CurrencyType { get; } =
        dto.currency_type == "TICKETS" ? ProductCurrencyEnum.TICKETS : ProductCurrencyEnum.OTHER;

    public float Price { get; } = dto.price;
    public bool Active { get; } = dto.active;
    public string? DescriptionKey { get; } = dto.description_key;

    /// <summary>The product offered in place of this one during a sale, or 0.</summary>
    public int SaleID { get; } = dto.alternate;

    /// <summary>On a sale substitute, the product it stands in for.</summary>
    public Product? OriginalItem { get; private set; }

    /// <summary>A copy of this product that stands in for <paramref name="original"/>.</summary>
    public Product InPlaceOf(Product original)
    {
        var substitute = (Product)MemberwiseClone();
        substitute.OriginalItem = original;
        return substitute;
    }
}
