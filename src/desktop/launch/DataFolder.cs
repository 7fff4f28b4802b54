namespace Corvane.Desktop;

/// <summary>The folder that holds a player's files, claimed for this process until it ends, however it ends.</summary>
sealed class DataFolder : IDisposable
{
    readonly FileStream claim;

    DataFolder(string path, FileStream claim) => (Path, this.claim) = (path, claim);

    public string Path { get; }

    public static DataFolder Claim(string path)
    {
        try
        {
            var folder = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(path)
                : Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            ProveWritable(folder.FullName);
            return new(folder.FullName, Lock(folder.FullName));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"Cannot write to the data folder '{path}': {error.Message}");
        }
    }

    public string FileNamed(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => claim.Dispose();

    static void ProveWritable(string folder) =>
        File.Create(System.IO.Path.Combine(folder, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();

    static FileStream Lock(string folder)
    {
        var file = System.IO.Path.Combine(folder, "corvane.lock");
        try
        {
            return new(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new LaunchException(
                $"Corvane is already running on the data folder '{folder}'. Close it, or pass another --data-dir.");
        }
    }
}
