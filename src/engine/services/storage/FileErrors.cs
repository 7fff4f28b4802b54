namespace Corvane.Engine;

/// <summary>Reads what kept a file from being read or written from what the system threw.</summary>
public static class FileErrors
{
    // The system's error numbers as .NET carries them: Linux and macOS errno, and Windows' as an HRESULT.
    const int NoSpace = 28, ReadOnlyDisk = 30, WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);
    const int WindowsWriteProtect = unchecked((int)0x80070013);

    public static FileTrouble TroubleOf(Exception error, string path) => Directory.Exists(path) ? FileTrouble.FolderInTheWay : TroubleOf(error);

    /// <summary>What kept a file or folder from being used, by what the system threw alone.</summary>
    public static FileTrouble TroubleOf(Exception error) => error switch
    {
        UnauthorizedAccessException => FileTrouble.Denied,
        _ when IsDiskFull(error) => FileTrouble.DiskFull,
        IOException { HResult: ReadOnlyDisk or WindowsWriteProtect } => FileTrouble.Denied,
        _ => FileTrouble.Busy,
    };

    public static bool IsDiskFull(Exception error) => error is IOException { HResult: NoSpace or WindowsDiskFull or WindowsHandleDiskFull };
}
