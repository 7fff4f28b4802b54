/*
 * Goes through the pictures that the gallery paints under the default salt and checks that they
 * are served, not blank, and within a limit of memory in total. A further test uses a server of
 * its own with another salt and tiny placeholders. If CORVANE_SHOTS names a folder, the pictures
 * are also written there for viewing.
 */
using SkiaSharp;

namespace Corvane.Server.Tests;

public class GalleryTests : ServerTest
{
    static IReadOnlyDictionary<string, Picture> Pictures => Gallery.All(ServerOptions.DefaultHashSalt);

    [Fact]
    public void Every_picture_is_served_with_something_painted_on_it() => Assert.All(Pictures.Keys, path =>
    {
        var reply = Server.Handle(new ServerRequest("GET", $"{path}?v=1", []));
        using var bitmap = SKBitmap.Decode(reply.Body);
        // A picture on which nothing was painted decodes to zero bytes throughout.
        Assert.True(bitmap.GetPixelSpan().ContainsAnyExcept((byte)0));
        // Beside the folders of the other test assemblies, so that no picture hides another.
        if (Environment.GetEnvironmentVariable("CORVANE_SHOTS") is { Length: > 0 } root)
        {
            string folder = Path.Combine(root, "server");
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, $"asset{path.Replace('/', '-')}.png"), reply.Body);
        }
    });

    /// <summary>
    /// Counted at four bytes a pixel, so 1000 by 1000 takes 4,000,000. The long factor comes first,
    /// which keeps the product from overflowing an int.
    /// </summary>
    [Fact]
    public void All_pictures_together_leave_the_client_room_within_its_memory() =>
        Assert.InRange(Pictures.Values.Sum(picture => 4L * picture.Size.Width * picture.Size.Height), 0, 200_000_000);

    [Fact]
    public void Names_follow_the_salt_and_placeholders_are_tiny()
    {
        using var server = new GameServer(new ServerOptions { HashSalt = "pepper", PlaceholderPictures = true });
        using var bitmap = SKBitmap.Decode(Fetch("pepper").Body);
        Assert.InRange(bitmap.Width, 1, 16);
        // The same picture asked for under the default salt is not found, because the salt is part
        // of the hashed name.
        Assert.Equal(404, Fetch(ServerOptions.DefaultHashSalt).Status);

        ServerReply Fetch(string salt) =>
            server.Handle(new ServerRequest("GET", $"/kinds/{Wire.Hash("kindimage101", salt)}", []));
    }
}
