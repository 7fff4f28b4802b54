namespace Corvane.Server;

/// <summary>The store in <see cref="Folder"/> cannot be written: its disk is full, or the folder or its files are read-only.</summary>
public sealed class UnwritableWorldException(string folder, bool diskFull, Exception cause) : IOException(cause.Message, cause)
{
    public string Folder { get; } = folder;

    public bool DiskFull { get; } = diskFull;
}
