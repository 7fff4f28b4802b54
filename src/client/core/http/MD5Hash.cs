using System.Security.Cryptography;
using System.Text;

namespace Corvane.Client.Core;

/// <summary>The salted hash, shared with the server, behind session keys and the file names of images.</summary>
public static class MD5Hash
{
    public static string GetHash(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text + Config.Settings.hash_salt)));
}
