namespace Corvane.Server;

/// <summary>A notice to all players, perhaps presenting a collection. The client shows the highest identifier first.</summary>
sealed record Announcement(long Id, string Text, string? Collection = null)
{
    static readonly IReadOnlyList<Announcement> Standing = World.Read<Announcement>("announcements");

    public static void Map(Routes routes) => routes.Get("/api/announcements", call =>
        (call.Game.IsQuiet(Quiet.Announcements) ? [] : Standing)
            .Concat(call.Game.Rigging.Announcements).Select(each => each.Describe()).ToList());

    object Describe() => new
    {
        id = Wire.Digits(Id),
        content = Wire.Write(new { text = Text, collection = Collection is null ? 0 : World.Collection(Collection).Id }),
    };
}
