namespace Corvane.Server;

/// <summary>What a server is made with.</summary>
public sealed record ServerOptions
{
    public const string DefaultHashSalt = "5f1c9a7e3b8d4026a1e4c7d90b36f258";

    /// <summary>Where the database lives. Without a folder it lives in memory and ends with the server.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The loopback port of a <see cref="LocalServer"/>; 0 takes any free one.</summary>
    public int Port { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>Salts session keys and picture names; the client reads it from its settings.</summary>
    public string HashSalt { get; init; } = DefaultHashSalt;

    public Quiet Quiet { get; init; }

    /// <summary>Answers for each picture with a few grey pixels of its proportions, for tests that look at none.</summary>
    public bool PlaceholderPictures { get; init; }

    /// <summary>Hears of every request to a <see cref="LocalServer"/> that failed through a fault of the server.</summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Hears, in one line, of each request that the store could not keep because its disk is full or its folder cannot be
    /// written: a condition of the machine, told to the player, and no fault of the server.
    /// </summary>
    public Action<string> OnWriteRefused { get; init; } = Console.Error.WriteLine;
}
