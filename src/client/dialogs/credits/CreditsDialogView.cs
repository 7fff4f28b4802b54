/*
 * Fills the dialog with one row per bundle, dims it while a purchase is under way and plays the
 * sounds of a completed one. The controller calls ShowProducts on opening and the other two
 * methods as the purchase proceeds.
 */
namespace Corvane.Client.Dialogs;

/// <summary>The list of credit bundles.</summary>
public sealed class CreditsDialogView : DialogView
{
    const int LargestMinorBundle = 10000;

    public Template productComponentTemplate = null!;
    public Node productRoot = null!;
    public Node emptyNotice = null!;
    public Node spinner = null!;
    public SFXComponent spendTicketsSFX = null!;
    public SFXComponent minorCreditsSFX = null!;
    public SFXComponent majorCreditsSFX = null!;
    public float gainCreditsDelay = 0.5f;

    public readonly List<PurchaseProductComponent> components = [];

    /// <summary>
    /// Rows are added to those already there, so calling this twice on one view would list the
    /// products twice.
    /// </summary>
    public void ShowProducts(List<Product> products, Action<Product> onBuy)
    {
        emptyNotice.SetActive(products.Count == 0);
        foreach (var product in products)
        {
            var row = productComponentTemplate.Instantiate<PurchaseProductComponent>(productRoot);
            components.Add(row);
            row.ShowProduct(product, onBuy);
        }
    }

    public void ShowWaiting()
    {
        productRoot.Alpha = 0.4f;
        spinner.SetActive(true);
    }

    public void OnPurchaseComplete(Product product)
    {
        spendTicketsSFX.PlaySound();
        (product.Quantity <= LargestMinorBundle ? minorCreditsSFX : majorCreditsSFX).PlaySoundDelayed(gainCreditsDelay);
    }
}
