using System.Runtime.Versioning;
using Corvane.Client.Startup;
using Corvane.Engine;

namespace Corvane.Desktop;

/// <summary>The folder that holds a player's files, claimed for this process until it ends, however it ends.</summary>
sealed class DataFolder : IDisposable
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly FileStream claim;

    DataFolder(string path, FileStream claim) => (Path, this.claim) = (path, claim);

    public string Path { get; }

    public static DataFolder Claim(string path)
    {
        try
        {
            var folder = OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : CreatePrivately(new(path));
            ProveWritable(folder.FullName);
            return new(folder.FullName, Lock(folder.FullName));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw FileErrors.IsDiskFull(error) ? Full(path, error) : Unusable(path, error);
        }
    }

    public string FileNamed(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Makes the file the owner's alone, creating it empty when missing, for something else to write: whoever opens it
    /// later keeps its permissions. False when that failed.
    /// </summary>
    public bool MakePrivate(string name)
    {
        if (OperatingSystem.IsWindows())
            return true;
        var file = FileNamed(name);
        try
        {
            new FileStream(file, new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, UnixCreateMode = OwnerOnly })
                .Dispose();
            File.SetUnixFileMode(file, OwnerOnly);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The refusal when the folder cannot hold the player's files, <paramref name="error"/> saying why.</summary>
    public static LaunchException Unusable(string path, Exception error, FileTrouble? trouble = null) =>
        new($"Cannot write to the data folder '{path}': {error.Message}")
        {
            Report = new()
            {
                StopReason = LaunchReport.Stop.FolderUnusable,
                Folder = path,
                Detail = error.Message,
                Trouble = trouble ?? FileErrors.TroubleOf(error),
            },
        };

    /// <summary>The refusal when the disk that holds the folder is full.</summary>
    public static LaunchException Full(string path, Exception error) =>
        new($"The disk that holds the data folder '{path}' is full: {error.Message}")
        {
            Report = new() { StopReason = LaunchReport.Stop.DiskFull, Folder = path, Detail = error.Message, Trouble = FileTrouble.DiskFull },
        };

    public void Dispose() => claim.Dispose();

    // Every folder made on the way is the owner's alone, as the one the files go in is.
    [UnsupportedOSPlatform("windows")]
    static DirectoryInfo CreatePrivately(DirectoryInfo folder)
    {
        if (!folder.Exists)
        {
            if (folder.Parent is { } parent)
                CreatePrivately(parent);
            Directory.CreateDirectory(folder.FullName, OwnerOnly | UnixFileMode.UserExecute);
        }
        return folder;
    }

    // A byte, not just a name: on a full disk an empty file can still be made.
    static void ProveWritable(string folder)
    {
        using var probe = File.Create(System.IO.Path.Combine(folder, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose);
        probe.WriteByte(0);
        probe.Flush();
    }

    static FileStream Lock(string folder)
    {
        var file = System.IO.Path.Combine(folder, "corvane.lock");
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = OwnerOnly;
            return new(file, options);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new LaunchException(
                $"Corvane is already running on the data folder '{folder}'. Close it, or pass another --data-dir.")
            {
                Report = new() { StopReason = LaunchReport.Stop.FolderInUse, Folder = folder },
            };
        }
    }
}
