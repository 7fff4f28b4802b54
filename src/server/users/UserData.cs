using System.Text;

namespace Corvane.Server;

/// <summary>The named JSON records that the client keeps on the server for each user.</summary>
sealed class UserData(Game game)
{
    public const string Status = "status";
    public const string Scrapbook = "scrapbook";

    // The client keeps about ten records; the scrapbook, the largest, grows by a few bytes for each card in the vault.
    public const int MostKeys = 32;
    public const int LongestKey = 64;
    public const int LargestAccountBytes = 2 << 20;

    public static void Map(Routes routes)
    {
        routes.Get("/api/userData/{user}", call => call.Game.UserData.List(call.Id("user"), call.UserId));
        routes.Get("/api/userData/{user}/{key}", call => call.Game.UserData.List(call.Id("user"), call.UserId, call["key"]));
        routes.Command("/api/userData/{user}/{key}", call =>
            call.Game.UserData.Set(call.Self(call.Id("user")), call["key"], call.Form("value")));
    }

    public string? Get(long userId, string key) =>
        game.Db.One<string>("SELECT value FROM user_data WHERE user_id = @userId AND key = @key", new { userId, key });

    public void Set(long userId, string key, string value)
    {
        // A record that the client cannot read back would keep its owner from ever signing in again.
        JsonBody.Parse(Encoding.UTF8.GetBytes(value));
        var (keys, bytes) = game.Db.One<(int, long)>(
            "SELECT COUNT(*), COALESCE(SUM(LENGTH(CAST(value AS BLOB))), 0) FROM user_data WHERE user_id = @userId AND key <> @key",
            new { userId, key });
        Refusal.Unless(
            key.Length <= LongestKey && keys < MostKeys && bytes + Encoding.UTF8.GetByteCount(value) <= LargestAccountBytes,
            Errors.TextInvalid);
        game.Db.Run("REPLACE INTO user_data VALUES (@userId, @key, @value)", new { userId, key, value });
    }

    IEnumerable<object> List(long userId, long viewerId, string? key = null) => game.Db
        .All<(string Key, string Value)>(
            "SELECT key, value FROM user_data WHERE user_id = @userId AND key = COALESCE(@key, key)", new { userId, key })
        .Where(record => userId == viewerId || record.Key is Status or Scrapbook)
        .Select(record => new { data_key = record.Key, data_value = record.Value });
}
