namespace Corvane.Server;

/// <summary>
/// A notice to all players, perhaps presenting a collection. The client shows the highest identifier first. One with
/// <paramref name="AfterMinutes"/> reaches a player only that long after they joined, so that a newcomer is not met by
/// every notice at once.
/// </summary>
sealed record Announcement(long Id, string Text, string? Collection = null, int AfterMinutes = 0)
{
    static readonly IReadOnlyList<Announcement> Standing = World.Read<Announcement>("announcements");

    public static void Map(Routes routes) => routes.Get("/api/announcements", call =>
        (call.Game.IsQuiet(Quiet.Announcements) ? [] : Standing.Where(each => each.IsDue(call.Game, call.UserId)))
            .Concat(call.Game.Rigging.Announcements).Select(each => each.Describe()).ToList());

    // The client gives notice of a retirement two days ahead of itself, so one who joins in those two days meets that
    // notice at once; the standing ones then come a few minutes later, and never four dialogs at once.
    const int MinutesBehindARetirementNotice = 3;

    bool IsDue(Game game, long userId)
    {
        long joined = game.Users[userId].CreatedAt;
        int after = AfterMinutes + (game.Catalogue.GivesRetirementNoticeAt(joined) ? MinutesBehindARetirementNotice : 0);
        return joined + after * Millis.Minute <= game.Now;
    }

    object Describe() => new
    {
        id = Wire.Digits(Id),
        content = Wire.Write(new { text = Text, collection = Collection is null ? 0 : World.Collection(Collection).Id }),
    };
}
