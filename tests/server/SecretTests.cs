/*
 * Checks the two secrets of the protocol, Wire.Hash against known digests and the tokens that
 * Sessions hands out, without starting a server.
 */
namespace Corvane.Server.Tests;

public class SecretTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d16d604df7ca152656fd5eb070dd5976")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890",
        "57edf4a22be3c955ac49da2e2107b67a")]
    public void The_hash_of_the_wire_without_salt_is_the_standard_digest(string message, string digest) =>
        Assert.Equal(digest, Wire.Hash(message, salt: ""));

    [Fact]
    public void The_salt_follows_the_text()
    {
        // Both calls hash the same characters, abc, because the text a followed by the salt bc
        // joins to the same input; a salt put first would give bca.
        Assert.Equal(Wire.Hash("abc", salt: ""), Wire.Hash("a", salt: "bc"));
        Assert.NotEqual(Wire.Hash("abc", salt: ""), Wire.Hash("abc", salt: "!"));
    }

    [Fact]
    public void Session_tokens_are_hexadecimal_of_32_digits_and_never_repeat()
    {
        var sessions = new Sessions();
        // Start is called only after Authenticate for the same user, and both at time 0, so the
        // right to start cannot have run out.
        sessions.Authenticate(7, now: 0);
        var drawn = Enumerable.Range(0, 100).Select(_ => sessions.Start(7, now: 0)).ToList();

        Assert.All(drawn, token => Assert.Matches("^[0-9a-f]{32}$", token));
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
    }
}
