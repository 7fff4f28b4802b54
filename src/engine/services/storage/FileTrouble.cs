namespace Corvane.Engine;

/// <summary>What kept a file from being read or written, in the terms that a player can act on.</summary>
public enum FileTrouble
{
    /// <summary>Another program may hold it, or the system would not say more.</summary>
    Busy,

    /// <summary>The file or its folder may not be read or written by this user, or lies on a read-only disk.</summary>
    Denied,

    DiskFull,

    /// <summary>A folder stands where the file should be.</summary>
    FolderInTheWay,
}
