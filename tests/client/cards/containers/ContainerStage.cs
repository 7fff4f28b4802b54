/*
 * Sets up what the container tests share: a headless player on an empty stage, user data with
 * default options, and eight kinds whose pictures are drawn here and put straight into the cache.
 * A derived class calls Place from its constructor or a test to put containers in the scene, then
 * hands them cards made by Protos, Items or TradeOf. Shown, Card and Heard read the outcome back
 * from the scene and the audio sources.
 */
namespace Corvane.Client.Tests;

/// <summary>A bare scene with player 42 and eight kinds in two collections. Item n is a card of kind n.</summary>
public abstract class ContainerStage : IDisposable
{
    /// <summary>
    /// Long enough for an animated card to land, so tests wait this long before they check where it
    /// ended up.
    /// </summary>
    protected const float Flight = 1.1f;

    static readonly Glyph[] Subjects =
        [Glyph.SailBoat, Glyph.Anchor, Glyph.Fish, Glyph.Turtle, Glyph.Owl, Glyph.Mushroom, Glyph.Rabbit, Glyph.Leaf];

    protected readonly HeadlessPlayer player = HeadlessPlayer.OnStage();

    protected ContainerStage()
    {
        Player.Create();
        // Trades come from user 7 unless a test says otherwise, so a trade proposed by 42 counts
        // as the player's own.
        Player.Instance.OnGetUserID(42);
        Player.Instance.UserData = new() { [Player.UD_OPTIONS_KEY] = new UserDataOptionsDTO() };
        // Identifiers start at 1 and the array at 0. Kinds 1 to 4 go to collection 1 and kinds 5
        // to 8 to collection 2.
        for (uint id = 1; id <= Subjects.Length; id++)
            AddKind(id, Subjects[id - 1], family: id <= 4 ? 1 : 2);
    }

    public void Dispose()
    {
        player.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static List<ProtoCard> Protos(params uint[] ids) => GameData.ToProtoList(Items(ids));

    protected static List<Item> Items(params uint[] ids) => [.. ids.Select(id => SampleCards.Card(id, id))];

    protected static Trade TradeOf(uint id, uint offered, uint proposer = 7) =>
        new() { id = id, user1Id = proposer, user1Item = SampleCards.Card(offered, offered) };

    /// <summary>A node's children as text: item identifiers, "_" for a gap, "D" for the draw card and "T" for a trade.</summary>
    protected static string Shown(Node parent) =>
        string.Join(' ', parent.Children.Select(child => child.GetInChildren<BaseCard>() switch
        {
            TradeCard => "T",
            CorvaneCard card => $"{card.item!.ID}",
            DrawCard => "D",
            _ => "_",
        }));

    /// <summary>The sounds that an action starts, of those asked about.</summary>
    protected static string[] Heard(Action action, params string[] sounds)
    {
        // Sounds still playing from earlier steps would otherwise be counted. The result follows
        // the order of the names asked about, not the order in which the sounds began.
        AudioPlayer.StopAllSounds();
        action();
        var playing = AudioPlayer.Instance.Node.GetAllInChildren<AudioSource>().ConvertAll(source => source.Clip);
        return [.. sounds.Where(sound => playing.Contains(AudioManager.GetClip(sound)))];
    }

    protected void Place(params Node[] content)
    {
        player.FindNode("Ground").Holding(content);
        player.Step();
    }

    protected CorvaneCard Card(ulong id) => player.Find<CorvaneCard>(card => card.item?.ID == id);

    static void AddKind(uint id, Glyph subject, int family)
    {
        // Only the first kind of a family adds the collection; for later ones TryAdd changes
        // nothing, so the kinds gathered so far are kept.
        GameData.Collections.TryAdd((uint)family,
            new(new() { id = (uint)family, family_id = family, name = $"Collection {family}" }));
        // Odd identifiers get 500 points and even ones 300, which gives ties within a collection
        // for sorting tests to break.
        var kind = SampleCards.AddKind(
            new() { id = id, name = $"{subject}", points = id % 2 == 1 ? 500 : 300, published = 1 }, family);
        GameData.Collections[kind.CollectionID].Kinds[id] = kind;

        var colors = FamilyPalette.Of(family);
        SpriteManager.cache.AddTexture(kind.Image,
            Textures.From(new(155, 155), (canvas, box) => Stickers.Kind(canvas, box, subject, colors, kind.Name)));
        SpriteManager.cache.AddTexture(kind.Silhouette,
            Textures.From(new(155, 155), (canvas, box) => Stickers.Silhouette(canvas, box, subject, colors)));
        SpriteManager.cache.AddTexture(GameData.Collections[kind.CollectionID].Icon, Textures.Icon(subject));
    }
}
