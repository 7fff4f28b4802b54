/*
 * Tests the loaders for a card draw and for the choice made from it, with each reply given by
 * hand. The prize list may need a second request for unknown kinds, and its callback has to wait
 * for that. Results and errors are gathered in fields or lists, so that a test can tell silence
 * from failure.
 */
namespace Corvane.Client.Tests;

public sealed class DrawLoaderTests : IDisposable
{
    const string Draw = "/api/drawCards/";

    readonly StepwiseApp app = new();
    readonly List<NetError> errors = [];
    List<DrawCardPrize>? prizes;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Prizes_arrive_in_order_once_their_missing_kinds_are_in()
    {
        // Kind 5 is known beforehand, so only 17 is asked for, and once although two prizes name
        // it.
        SampleCards.AddKind(new() { id = 5 });
        DrawCardLoader.Load(loaded => prizes = loaded, errors.Add);

        app.Answer(Draw, """{"id":1,"prizes":[{"kind_id":17,"credits":5},{"kind_id":5},{"credits":300},{"kind_id":17}]}""");
        Assert.Null(prizes);
        Assert.Equal(["""{"ids":["17"],"collection_ids":null}"""], app.Bodies("/api/kinds"));
        app.Answer("/api/kinds", """{"17":{"id":17,"collection_id":1}}""");

        // The prize with both a kind and credits counts as a card. The one with credits alone has
        // kind 0.
        Assert.Equal([17u, 5u, 0u, 17u], prizes!.Select(prize => prize.KindID));
        Assert.Equal(300, Assert.IsType<DrawCardCredits>(prizes![2]).credits);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"prizes":[{"credits":5},{"tickets":1}]}""")]
    public void A_draw_without_usable_prizes_is_an_error(string reply)
    {
        DrawCardLoader.Load(loaded => prizes = loaded, errors.Add);

        app.Answer(Draw, reply);

        Assert.Null(prizes);
        Assert.Single(errors);
    }

    [Fact]
    public void A_choice_names_the_kind_or_the_amount_and_delivers_what_was_won()
    {
        List<long> won = [];
        DrawCardItemLoader.LoadItem(new DrawCardItem { KindID = 4021 }, item => won.Add((long)item.ID), errors.Add);
        DrawCardCreditsLoader.LoadCredits(150, credits => won.Add(credits), errors.Add);
        DrawCardItemLoader.LoadItem(new DrawCardItem { KindID = 1 }, item => won.Add((long)item.ID), errors.Add);

        // Replies go to the open requests in the order they were sent. The third has no item, so
        // it adds an error and nothing to won.
        app.Answer(Draw, """{"item":{"id":77,"kind_id":4021}}""");
        app.Answer(Draw, """{"credits":150}""");
        app.Answer(Draw, "{}");

        Assert.Equal(["""{"kind_id":4021}""", """{"credits":150}""", """{"kind_id":1}"""], app.Bodies(Draw));
        Assert.Equal([77, 150], won);
        Assert.Single(errors);
    }
}
