/*
 * Sends lists around the JsonBody.LongestList limit to the server: one entry too many must be
 * refused on each POST route of Endpoints.All, while a list of exactly the limit is served.
 */
using System.Text.Json;

namespace Corvane.Server.Tests;

public class RequestBoundsTests : ServerTest
{
    [Fact]
    public void Every_route_refuses_a_list_longer_than_a_page_before_doing_any_work()
    {
        var tooLong = JsonSerializer.Serialize(Enumerable.Range(1, JsonBody.LongestList + 1).Select(index => $"*{index}"));
        var stranger = new WireClient(Server) { Id = Guest.Id };
        var routes = Endpoints.All.Table.Where(route => route.Method == "POST").ToList();
        Assert.All(routes, route =>
        {
            foreach (var member in new[] { "ids", "collection_ids", "items", "anything" })
            {
                var body = $$"""{"{{member}}":{{tooLong}}}""";
                AssertRefused(Errors.ServerDefault, PathOf(route), body);
                // The stranger has no session token, yet gets ServerDefault rather than
                // SessionLogout, so the length is checked before the session.
                Assert.Equal(Errors.ServerDefault, stranger.Error(PathOf(route), body));
            }
        });
    }

    [Fact]
    public void A_page_of_kinds_is_answered_for_a_session_only()
    {
        var page = new { ids = Enumerable.Range(1, JsonBody.LongestList).Select(index => $"*{index}") };
        Assert.NotEmpty(Guest.Post("/api/kinds", page).AsObject());
        Assert.Equal(Errors.SessionLogout, new WireClient(Server) { Id = Guest.Id }.Error("/api/kinds", page));
    }

    /// <summary>
    /// Fills a parameter segment with the guest's id, so the segments api, startSession, {id}
    /// become /api/startSession/5 for guest 5.
    /// </summary>
    string PathOf(Route route) =>
        string.Concat(route.Segments.Select(segment => $"/{(segment[0] == '{' ? $"{Guest.Id}" : segment)}"));
}
