namespace Corvane.Client.Startup;

/// <summary>What the host found wrong with the player's files before the game began. Start-up tells the player.</summary>
public sealed record LaunchReport
{
    public enum Stop
    {
        None,

        /// <summary>Nothing can be written to the data folder, or the local world cannot be kept there.</summary>
        FolderUnusable,

        /// <summary>The disk that holds the data folder is full.</summary>
        DiskFull,

        /// <summary>Another copy of the game has the data folder.</summary>
        FolderInUse,

        /// <summary>
        /// The local world is damaged, and could not be moved aside to make way for a new one. <see cref="Folder"/> then
        /// names the world's own file.
        /// </summary>
        DamagedWorldStuck,
    }

    static readonly AppLocal<LaunchReport> current = new(() => new());

    /// <summary>Where a damaged local world now lies, a new world having been started in its place.</summary>
    public string? DamagedWorldKeptAs { get; init; }

    /// <summary>How many cards of the local world are damaged, and left out of every list; its file is kept as it is.</summary>
    public int DamagedCards { get; init; }

    /// <summary>Anything but <see cref="Stop.None"/> keeps start-up from going on: it says why, then quits.</summary>
    public Stop StopReason { get; init; }

    public string Folder { get; init; } = "";

    /// <summary>The system's own words on what went wrong, for the log and the terminal.</summary>
    public string Detail { get; init; } = "";

    /// <summary>What went wrong, in terms the game can tell the player in their language.</summary>
    public FileTrouble Trouble { get; init; }

    public static LaunchReport Current { get => current.Value; internal set => current.Value = value; }
}
