/*
 * Stores JPEGs uploaded by signed-in callers and shows the matching page to anyone, without a
 * session. Upload and Show both start with Find, which turns subject and id into title, section
 * and gallery path, so a subject it does not know is neither stored nor shown. Pictures are looked
 * up by subject and id, not by uploader.
 */
namespace Corvane.Server;

/// <summary>The pages that shared links lead to. Each shows the picture last uploaded for it, or else the asset host's.</summary>
static class SharedContent
{
    /// <summary>Many times a shared picture, which the client sends as a JPEG of middling quality.</summary>
    const int LargestPicture = 2 << 20;

    public static void Map(Routes routes)
    {
        routes.Command("/api/fbContent/{subject}/{id}", call => Upload(call, call["subject"]));
        routes.Get("/fbContent/{subject}/{id}", call => Show(call, call["subject"]), Access.Open);
        // The extra segment keeps this apart from the route above. Its "feat" is literal, so there
        // is no subject argument to read and it is passed by hand.
        routes.Get("/fbContent/feat/{id}/{issue}", call => Show(call, "feat", call.Id("issue")), Access.Open);
    }

    static void Upload(Call call, string subject)
    {
        Refusal.Unless(Find(call, subject) is not null, Errors.ItemNotFound);
        // A JPEG starts with the bytes FF D8 FF. The limit, 2 << 20, is 2,097,152 bytes and is
        // itself allowed.
        Refusal.Unless(call.Request.Body is [0xFF, 0xD8, 0xFF, ..] && call.Request.Body.Length <= LargestPicture);
        call.Game.Db.Run(
            "REPLACE INTO shared_pictures VALUES (@subject, @id, @Body)", new { subject, id = call.Id("id"), call.Request.Body });
    }

    static ServerReply Show(Call call, string subject, long? issue = null)
    {
        if (Find(call, subject) is not var (title, section, picturePath))
            return ServerReply.NotFound;

        var uploaded = call.Game.Db.One<byte[]>(
            "SELECT jpeg FROM shared_pictures WHERE subject = @subject AND id = @id", new { subject, id = call.Id("id") });
        // The gallery is asked only when nothing was uploaded. Issue 12 adds " #12" to the title.
        return new Page(subject, issue is null ? title : $"{title} #{issue}", [section]).Render(
            uploaded is null ? Gallery.Fetch(picturePath, call.Options) : new(uploaded, "image/jpeg"));
    }

    static (string Title, Page.Section Section, string PicturePath)? Find(Call call, string subject)
    {
        var (id, salt) = (call.Id("id"), call.Options.HashSalt);
        // A known subject with an unknown id fails its guard and falls through to null, just as an
        // unknown subject does.
        return subject switch
        {
            "kind" when World.FindKind(id) is { } kind =>
                (kind.Name, new(kind.Collection.Name, kind.Description), Gallery.KindPath(id, salt)),
            "feat" when World.FindCollection(id) is { } collection =>
                (collection.Name, new("Collection complete", collection.FeatDescription), Gallery.FeatPath(id, salt)),
            "achievement" when World.Achievements.FirstOrDefault(each => each.Id == id) is { } achievement =>
                (achievement.Name, new("Achievement earned", "One more for the mantelpiece."), Gallery.AchievementPath(id, salt)),
            _ => null,
        };
    }
}
