using System.Security.Cryptography;

namespace Corvane;

/// <summary>
/// Unpredictable numbers for secrets. On Linux they are read from the kernel, whose generator the system's cryptography
/// library draws on too; loading that library would take megabytes of memory for a few bytes.
/// </summary>
static class SecureRandom
{
    public static void Fill(Span<byte> bytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            RandomNumberGenerator.Fill(bytes);
            return;
        }

        using var kernel = new FileStream("/dev/urandom", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        kernel.ReadExactly(bytes);
    }

    /// <summary>Twice as many hexadecimal digits, in lower case, as <paramref name="bytes"/>.</summary>
    public static string Hex(int bytes)
    {
        Span<byte> drawn = stackalloc byte[bytes];
        Fill(drawn);
        return Convert.ToHexStringLower(drawn);
    }
}
