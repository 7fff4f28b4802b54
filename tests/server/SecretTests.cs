using System.Security.Cryptography;
using System.Text;

namespace Corvane.Server.Tests;

public class SecretTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d174ab98d277d9f5a5611c2c9f419d9f")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890",
        "57edf4a22be3c955ac49da2e2107b67a")]
    public void The_hash_of_the_standard_messages_is_the_standard_digest(string message, string digest) =>
        Assert.Equal(digest, Convert.ToHexStringLower(Md5.Hash(Encoding.ASCII.GetBytes(message))));

    [Fact]
    public void Messages_of_every_length_across_three_blocks_hash_as_the_platform_hashes_them()
    {
        var message = Enumerable.Range(0, 200).Select(i => (byte)(i * 37 + 11)).ToArray();

        Assert.All(Enumerable.Range(0, message.Length + 1),
            length => Assert.Equal(MD5.HashData(message.AsSpan(0, length)), Md5.Hash(message.AsSpan(0, length))));
    }

    [Fact]
    public void Secrets_are_hexadecimal_of_the_length_asked_and_never_repeat()
    {
        var drawn = Enumerable.Range(0, 100).Select(_ => SecureRandom.Hex(16)).ToList();

        Assert.All(drawn, secret => Assert.Matches("^[0-9a-f]{32}$", secret));
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
    }
}
