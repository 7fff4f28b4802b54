using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>
/// Sells bundles of credits for tickets, one purchase at a time. Once a purchase has ended the dialog closes, or, while
/// another dialog covers it, as soon as that one has gone.
/// </summary>
public sealed class CreditsDialogController : SelfClosingDialogController<CreditsDialogView>
{
    public const string Template = "Prefabs/Dialogs/CreditsDialog";

    /// <summary>The bundle whose purchase is being confirmed or sent.</summary>
    Product? pendingProduct;

    protected override string TemplateName => Template;

    public static int ProductSort(Product a, Product b) => a.Quantity - b.Quantity;

    public override void Show()
    {
        base.Show();
        var products = ProductManager.Instance.GetFilteredProducts(PortalEnum.LARKSPUR, Product.ProductTypeEnum.CREDIT_BUNDLE);
        products.Sort(ProductSort);
        dialogView.ShowProducts(products, OnBuyProduct);
    }

    void OnBuyProduct(Product product)
    {
        if (pendingProduct is not null)
            return;

        pendingProduct = product;
        DialogManager.Builder.BuildConfirmationDialog(
            UIText.Of("purchase-credits-confirmation", product.Name, $"{product.Price}"),
            () => OnPurchaseAccepted(product), OnPurchaseCanceled,
            acceptButtonText: UIText.Of("purchase-credits-accept"),
            cancelButtonText: UIText.Of("purchase-credits-cancel")).Show();
    }

    void OnPurchaseCanceled() => pendingProduct = null;

    // The purchase carries its own bundle: what the dialog holds as pending may have changed by the time it ends.
    void OnPurchaseAccepted(Product product)
    {
        dialogView.ShowWaiting();
        PurchaseResourceLoader.Load(product.ID, balances => OnPurchaseCompleted(product, balances), OnPurchaseError);
    }

    void OnPurchaseCompleted(Product product, CreditsAndTicketsDTO balances)
    {
        if (IsOpen)
            dialogView.OnPurchaseComplete(product);
        if (balances.credits >= 0)
            Player.Instance.Credits = balances.credits;
        if (balances.tickets >= 0)
            Player.Instance.Tickets = balances.tickets;
        CloseWhenInFront();
    }

    void OnPurchaseError(NetError error)
    {
        CloseWhenInFront();
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }
}

public static class CreditaDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildCreditsDialog(this DialogBuilder builder) => new(new CreditsDialogController());
}
