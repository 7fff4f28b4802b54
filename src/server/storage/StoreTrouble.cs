using System.Data;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Corvane.Server;

/// <summary>
/// Failures of the store rather than of the server: a disk that is full, a folder that cannot be written, a row that
/// cannot be read. Each is told to the player by its own code, never as a fault of the server.
/// </summary>
static class StoreTrouble
{
    const int Permission = 3, ReadOnly = 8, InputOutput = 10, Corrupt = 11, Full = 13, CannotOpen = 14, NotADatabase = 26, Constraint = 19;

    /// <summary>The code that tells the player of <paramref name="failure"/>, or null when it is no failure of the store.</summary>
    public static string? CodeOf(Exception failure) => failure switch
    {
        SqliteException { SqliteErrorCode: Full } => Errors.WorldFull,
        SqliteException { SqliteErrorCode: ReadOnly or CannotOpen or Permission or InputOutput } => Errors.WorldUnwritable,
        SqliteException { SqliteErrorCode: Corrupt or NotADatabase } => Errors.WorldDamaged,
        SqliteException { SqliteErrorCode: Constraint } refusal when refusal.Message.Contains(Database.DamagedRow, StringComparison.Ordinal) =>
            Errors.WorldDamaged,

        // A value not of its column's kind, which the reader wraps in a DataException, or a stored list or record that
        // does not parse.
        DataException or FormatException or JsonException => Errors.WorldDamaged,
        _ => null,
    };
}
