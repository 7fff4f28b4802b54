/*
 * Maps the asset folders to pictures that are drawn by code. Hashed and Named pair each path with
 * a Picture made of a size and a paint delegate; All joins them into one frozen table per salt,
 * and Fetch looks a path up there and asks the Picture for its reply. KindPath, FeatPath and
 * AchievementPath build the table's keys as well as the paths other code fetches, so the two
 * cannot drift apart.
 */
using System.Collections.Concurrent;
using System.Collections.Frozen;
using Corvane.Art;
using Material.Icons;
using SkiaSharp;

namespace Corvane.Server;

/// <summary>Every picture of the asset host, by its path. All are PNG, whatever their names say.</summary>
static class Gallery
{
    // The client keeps each picture it has decoded, at four bytes a pixel, so none is larger than its use calls for.
    static readonly SKSizeI Small = new(232, 232);
    static readonly SKSizeI Large = new(352, 352);
    static readonly SKSizeI Faint = new(144, 144);
    static readonly SKSizeI Portrait = new(192, 192);
    static readonly SKSizeI Disc = new(128, 128);
    static readonly SKSizeI Front = new(330, 404);
    static readonly SKSizeI Backdrop = new(480, 270);

    /// <summary>
    /// Tables stay for the life of the process. Simultaneous first requests may each build one, but
    /// GetOrAdd keeps a single table for the salt.
    /// </summary>
    static readonly ConcurrentDictionary<string, FrozenDictionary<string, Picture>> BySalt = new();

    /// <summary>
    /// The signature that the sticker and medal methods share, so they can be passed to Of by name.
    /// Drawings with other parameters wrap themselves in a lambda instead.
    /// </summary>
    delegate void Painter(SKCanvas canvas, SKRect box, MaterialIconKind icon, FamilyPalette family);

    public static void Map(Routes routes)
    {
        // An argument matches a single segment, so markets/backgrounds needs an entry besides
        // markets.
        string[] folders =
        [
            "kinds", "feats", "collections", "achievements", "modifiers", "avatars", "rats", "markets", "markets/backgrounds",
            "badges", "forum_images",
        ];
        foreach (var folder in folders)
            routes.Asset($"/{folder}/{{file}}", call => Fetch($"/{folder}/{call["file"]}", call.Options));
    }

    /// <summary>
    /// The path must equal a table key exactly, leading slash and any extension included.
    /// </summary>
    public static ServerReply Fetch(string path, ServerOptions options) =>
        All(options.HashSalt).GetValueOrDefault(path)?.Reply(options) ?? ServerReply.NotFound;

    /// <summary>The names of some pictures are hashed with <paramref name="salt"/>.</summary>
    public static FrozenDictionary<string, Picture> All(string salt) =>
        BySalt.GetOrAdd(salt, _ => Hashed(salt).Concat(Named()).ToFrozenDictionary(each => each.Path, each => each.Picture));

    public static string KindPath(long id, string salt) => HashedPath("kinds", $"kindlarge{id}", salt);

    public static string FeatPath(long id, string salt) => HashedPath("feats", $"collectionfeat{id}", salt);

    public static string AchievementPath(long id, string salt) => HashedPath("achievements", $"achievement{id}", salt);

    /// <summary>
    /// Gives the folder and 32 hex digits, with no extension. A change to the name or the salt
    /// moves the picture to another path.
    /// </summary>
    static string HashedPath(string folder, string name, string salt) => $"/{folder}/{Wire.Hash(name, salt)}";

    static IEnumerable<(string Path, Picture Picture)> Hashed(string salt)
    {
        foreach (var kind in World.Kinds)
        {
            // Captures this kind for when the picture is painted. Special kinds are gold whatever
            // their family.
            Painter sticker = (canvas, box, icon, family) =>
                Stickers.Kind(canvas, box, icon, kind.IsSpecial ? FamilyPalette.Gold : family, kind.Name);
            yield return (HashedPath("kinds", $"kindimage{kind.Id}", salt), Of(Small, sticker, kind.Icon, kind.Family));
            yield return (KindPath(kind.Id, salt), Of(Large, sticker, kind.Icon, kind.Family));
            yield return (HashedPath("kinds", $"kindsilhouette{kind.Id}", salt),
                Of(Faint, Stickers.Silhouette, kind.Icon, kind.Family));
        }
        foreach (var each in World.Collections)
        {
            yield return (FeatPath(each.Id, salt), Of(Small, Medals.Rosette, each.Icon, each.Family));
            // Built without Of, because Icons.Draw takes a colour where a Painter takes a family
            // palette.
            yield return (HashedPath("collections", $"collectionicon{each.Id}", salt),
                new(Disc, (canvas, box) => Icons.Draw(canvas, box, Icon(each.Icon), SKColors.White)));
        }
        foreach (var each in World.Achievements)
            yield return (AchievementPath(each.Id, salt), Of(Small, Medals.Shield, each.Icon, NthFamily((int)each.Deed)));
    }

    static IEnumerable<(string Path, Picture Picture)> Named()
    {
        foreach (var avatar in World.Avatars)
            yield return ($"/avatars/{avatar.Name}.png", Of(Portrait, Stickers.Avatar, avatar.Icon, avatar.Family));
        foreach (var rat in World.Rats)
            yield return ($"/rats/{rat.PictureName}.gif", Of(Portrait, Stickers.Avatar, rat.Icon, rat.Family));
        foreach (var topic in Topic.All)
            yield return ($"/forum_images/topic-{topic.Id}.png", Of(Disc, Stickers.Avatar, topic.Icon, topic.Family));
        foreach (var market in World.Markets)
        {
            yield return ($"/markets/{market.PictureName}.png", Of(Disc, Stickers.Avatar, market.Icon, market.Family));
            yield return ($"/markets/{market.SelectedPictureName}.png",
                Of(Disc, Stickers.ChosenAvatar, market.Icon, market.Family));
            yield return ($"/markets/backgrounds/{market.PictureName}-bg.jpg",
                new(Backdrop, (canvas, box) => Backdrops.Lanterns(canvas, box, FamilyPalette.Of((int)market.Family))));
        }
        foreach (var badge in World.Badges)
        {
            yield return ($"/badges/badge-{badge.Id}.png", Of(Disc, Medals.Seal, badge.Icon, badge.Family));
            yield return ($"/badges/badge-{badge.Id}-inactive.png",
                new(Disc, (canvas, box) => Medals.EmptySeal(canvas, box, Icon(badge.Icon))));
        }
        foreach (var modifier in World.Modifiers)
        {
            // The position of a file in Images decides its palette, so reordering the list
            // recolours the pictures.
            foreach (var (index, file) in modifier.Images.Index())
                yield return ($"/modifiers/{file}", Of(modifier, index));
        }
    }

    static Picture Of(Modifier modifier, int imageIndex)
    {
        // The image index plays no part here, so all files of one decal show the same picture.
        if (modifier.Type == ModifierType.Decal)
            return Of(Large, Stickers.Decal, modifier.Icon, modifier.Lucky ? Family.Banana : Family.Cherry);

        // With ByFamily, image 0 takes Ordinary[0] and image 2 takes Ordinary[2]. Such a modifier
        // may not list more images than there are ordinary palettes, or building the whole table
        // fails.
        var palette = modifier.ByFamily ? FamilyPalette.Ordinary[imageIndex] : FamilyPalette.Gold;
        return modifier.Id == Modifier.Foil
            ? new(Front, (canvas, box) => CardArt.Front(canvas, box, palette, foil: true))
            : new(Front, (canvas, box) => CardArt.PatternedFront(canvas, box, Icon(modifier.Icon), palette));
    }

    /// <summary>
    /// Icon and palette are resolved inside the lambda, so an unknown icon name throws when the
    /// picture is painted, not when the table is built.
    /// </summary>
    static Picture Of(SKSizeI size, Painter painter, string icon, Family family) =>
        new(size, (canvas, box) => painter(canvas, box, Icon(icon), FamilyPalette.Of((int)family)));

    /// <summary>
    /// Wraps round: an index equal to the number of ordinary palettes gives Blueberry again. It
    /// relies on the ordinary families following Blueberry without gaps.
    /// </summary>
    static Family NthFamily(int index) => Family.Blueberry + index % FamilyPalette.Ordinary.Length;

    static MaterialIconKind Icon(string name) => Icons.Find(name) ?? throw new InvalidDataException($"No icon is called {name}.");
}
