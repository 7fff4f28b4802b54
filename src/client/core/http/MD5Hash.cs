using System.Text;

namespace Corvane.Client.Core;

/// <summary>The salted hash, shared with the server, behind session keys and the file names of images.</summary>
public static class MD5Hash
{
    public static string GetHash(string text) =>
        Convert.ToHexStringLower(Md5.Hash(Encoding.UTF8.GetBytes(text + Config.Settings.hash_salt)));
}
