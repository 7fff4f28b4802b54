/*
 * Checks the product catalogue, the offers built from it and the purchase request against a
 * scripted server. Replies are queued first, then ProductManager.Create or an event starts a load,
 * and app.Settle lets it finish before anything is asserted. The constructor creates the player
 * beforehand, because the options that decide the requested currency are read from its user data.
 */
namespace Corvane.Client.Tests;

public sealed class ProductManagerTests : IDisposable
{
    const string Products = "/api/products";
    const string Bundle = "'product_type':'CREDIT_BUNDLE','active':true";

    readonly ApiTestApp app = new();

    public ProductManagerTests() => Player.Create();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Active_bundles_are_offered_smallest_first_with_sales_in_their_place()
    {
        // Bundle 2 sorts first by its quantity of 1000, and its alternate 3 takes that place
        // despite a quantity of 90000. Product 4 names an alternate, 99, that does not exist, so
        // it stays itself. Products 9 and 1 tie at 5000 and keep the order of the reply.
        app.Server.Reply(Products, $$"""
            {'9': {'id':9,'quantity':5000,{{Bundle}}}, '1': {'id':1,'quantity':5000,'portal':'Larkspur',{{Bundle}}},
             '2': {'id':2,'quantity':1000,'alternate':3,{{Bundle}}}, '3': {'id':3,'quantity':90000},
             '4': {'id':4,'quantity':20000,'portal':'2','alternate':99,{{Bundle}}}, '5': {'id':5,'portal':'mobile',{{Bundle}}},
             '6': {'id':6,'product_type':'credit_bundle','active':true}, '7': {'id':7,'product_type':'CREDIT_BUNDLE'} }
            """);
        ProductManager.Create();
        app.Settle();

        var offers = ProductManager.Instance.GetFilteredProducts(
            GameConstants.PortalEnum.LARKSPUR, Product.ProductTypeEnum.CREDIT_BUNDLE);

        Assert.Equal([3u, 9, 1, 4], offers.Select(product => product.ID));
        Assert.Equal(2u, offers[0].OriginalItem?.ID);
        // The offer carries the link to product 2, while the catalogue's own product 3 must stay
        // unmarked.
        Assert.Null(ProductManager.Instance.GetProduct(3).OriginalItem);
    }

    [Fact]
    public void New_options_reload_the_catalogue_and_a_failed_reload_keeps_it()
    {
        string[] names =
        [
            GameEvents.APP_INIT_PRODUCTS_LOADED, GameEvents.PRODUCTS_LOADED,
            GameEvents.PRODUCT_LOAD_ERROR, GameEvents.APP_INIT_ERROR,
        ];
        var events = names.Select(app.Record).ToList();
        app.Server.Reply(Products, "{}");
        ProductManager.Create();
        app.Settle();

        Player.Instance.UserData!["options"] = Json.Read<UserDataOptionsDTO>("{'currency':'E&R'}");
        // The second body uses id 2 twice, which fails the whole load, so product 1 from the first
        // body must survive.
        foreach (var body in new[] { "{'1':{'id':1}}", "{'2':{'id':2},'3':{'id':2}}" })
        {
            app.Server.Reply(Products, body);
            EventManager.DispatchEvent(GameEvents.PLAYER_OPTIONS_UPDATED);
            app.Settle();
        }

        Assert.Equal(["USD", "E&R", "E&R"], app.Server.RequestsTo(Products).Select(request => request.Query("currency")));
        Assert.Equal([1, 1, 1, 0], events.Select(payloads => payloads.Count));
        Assert.Equal([1u], ProductManager.Instance.Products!.Keys);
    }

    [Fact]
    public void A_purchase_names_its_product_and_marks_a_balance_that_was_not_sent()
    {
        app.Server.Reply("/api/purchaseResource/4", "{'credits':0}");

        var balances = app.Load<CreditsAndTicketsDTO>((ok, fail) => PurchaseResourceLoader.Load(4, ok, fail)).Value;

        Assert.Equal("""{"product_id":4}""", app.Server.Requests[0].Body);
        Assert.Equal((0, -1), (balances.credits, balances.tickets));
    }
}
