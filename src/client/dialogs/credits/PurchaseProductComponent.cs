namespace Corvane.Client.Dialogs;

/// <summary>One credit bundle, with its price on the button that buys it.</summary>
public sealed class PurchaseProductComponent : Component
{
    public Label mainText = null!;
    public Label buyText = null!;

    Action<Product>? onBuy;
    Product product = null!;

    public void ShowProduct(Product product, Action<Product> onBuy)
    {
        (this.product, this.onBuy) = (product, onBuy);
        mainText.Text = product.Name ?? "";
        buyText.Text = UIText.Of("amount-tickets", $"{product.Price}");
    }

    public void OnPressBuy() => onBuy?.Invoke(product);
}
