using System.Globalization;
using System.Text;

namespace Corvane.Engine;

/// <summary>
/// A log on disk that never holds more than two files of <paramref name="maxBytes"/>: the current one and the one before it.
/// Safe to use from any thread. A line that cannot be written is dropped, and the caller told so.
/// </summary>
public sealed class LogFile(string path, TimeProvider clock, int maxBytes = 1 << 20)
{
    readonly Lock writing = new();

    public string Path => path;

    /// <returns>Whether the line is in the file.</returns>
    public bool Write(LogLevel level, string message)
    {
        var line = Format(level, message);
        lock (writing)
        {
            try
            {
                if (File.Exists(path) && new FileInfo(path).Length + line.Length > maxBytes)
                    File.Move(path, path + ".old", overwrite: true);
                using var stream = PrivateFile.Open(path, FileMode.Append);
                stream.Write(line);
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    byte[] Format(LogLevel level, string message)
    {
        var time = clock.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = $"{time}Z {level}: {message}";

        // A UTF-16 unit takes at most three bytes, so even the longest line fits a file.
        return Encoding.UTF8.GetBytes(line[..Math.Min(line.Length, maxBytes / 4)] + "\n");
    }
}
