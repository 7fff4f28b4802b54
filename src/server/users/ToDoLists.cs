/*
 * Stores which collections a user wants as rows of user and collection, where the presence of a
 * row is the mark.
 */
namespace Corvane.Server;

/// <summary>The collections each user has marked as wanted.</summary>
sealed class ToDoLists(Game game)
{
    public static void Map(Routes routes)
    {
        routes.Get("/api/todo/{user}", call =>
            call.Game.ToDoLists.Of(call.Id("user")).Select(id => new { user_id = call.Id("user"), id }));
        // Zero removes the mark and any other amount sets it; the collection is looked up in the
        // catalogue first.
        routes.Command("/api/todo", call =>
            call.Game.ToDoLists.Mark(call.UserId, Catalogue.Require(call.Body.Id("id")), call.Body.Amount("todo") != 0));
    }

    public List<long> Of(long userId) =>
        game.Db.All<long>("SELECT collection_id FROM todos WHERE user_id = @userId", new { userId });

    /// <summary>
    /// Removing a mark that is not there changes nothing.
    /// </summary>
    public void Mark(long userId, Collection collection, bool wanted) => game.Db.Run(
        wanted ? "REPLACE INTO todos VALUES (@userId, @Id)" : "DELETE FROM todos WHERE user_id = @userId AND collection_id = @Id",
        new { userId, collection.Id });
}
