using System.Globalization;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Corvane.Server;

/// <summary>The SQLite store. Columns are snake case, times are Unix milliseconds and enumerations their numbers.</summary>
sealed class Database : IDisposable
{
    const string FileName = "corvane.db";
    const int Corrupt = 11;
    const int NotADatabase = 26;

    readonly SqliteConnection connection;
    SqliteTransaction? transaction;

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    /// <summary>
    /// Opens the store in <paramref name="folder"/>, or an empty one in memory. A damaged store is moved aside, never
    /// deleted, and an empty one takes its place: see <see cref="DamagedFileKeptAs"/>.
    /// </summary>
    public Database(string? folder, TimeProvider? clock = null)
    {
        if (folder is null)
        {
            connection = Open(":memory:");
            return;
        }

        var path = PrivateFileIn(folder);
        connection = Open(path);
        if (IsSound())
            return;

        connection.Dispose();
        DamagedFileKeptAs = SetAside(path, (clock ?? TimeProvider.System).GetLocalNow());
        connection = Open(PrivateFileIn(folder));
    }

    /// <summary>Where the damaged store found at opening now lies, or null when it was sound.</summary>
    public string? DamagedFileKeptAs { get; }

    public bool IsEmpty => !Exists("SELECT 1 FROM sqlite_schema");

    public void CreateMissingTables()
    {
        // The upgrades move rows between tables, so they come once every table is there.
        foreach (var (_, script) in Embedded.ReadFolder("schema").OrderBy(script => script.Name == "schema/upgrades.sql"))
            Run(script);
    }

    public void CopyTo(Database other)
    {
        lock (connection)
            connection.BackupDatabase(other.connection);
    }

    public T Transact<T>(Func<T> work)
    {
        using var current = transaction = connection.BeginTransaction();
        try
        {
            var result = work();
            current.Commit();
            return result;
        }
        finally
        {
            transaction = null;
        }
    }

    /// <summary>Runs a part of a transaction that may be refused; if it is, only that part is undone.</summary>
    public void Attempt(Action work)
    {
        Run("SAVEPOINT attempt");
        try
        {
            work();
        }
        catch (Refusal)
        {
            Run("ROLLBACK TO attempt");
        }
        Run("RELEASE attempt");
    }

    /// <summary>Runs a statement and returns how many rows it changed.</summary>
    public int Run(string sql, object? args = null) => connection.Execute(sql, args, transaction);

    /// <summary>Runs an INSERT and returns the new row's identifier.</summary>
    public long Insert(string sql, object args) => One<long>(sql + " RETURNING rowid", args);

    public List<T> All<T>(string sql, object? args = null) => connection.Query<T>(sql, args, transaction).AsList();

    /// <summary>The first row, or the default of <typeparamref name="T"/> when there is none.</summary>
    public T? One<T>(string sql, object? args = null) => connection.QueryFirstOrDefault<T>(sql, args, transaction);

    public bool Exists(string sql, object? args = null) => One<bool>($"SELECT EXISTS ({sql})", args);

    public void Dispose() => connection.Dispose();

    static SqliteConnection Open(string source)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        connection.Open();
        ColumnReadings.Teach(connection);
        return connection;
    }

    // A quick check reads every page of every table and index, without comparing the indexes with their tables. A value
    // written over by another program may leave the pages sound and still be unreadable, so the values are looked at too.
    bool IsSound()
    {
        try
        {
            return connection.Query<string>("PRAGMA quick_check").AsList() is ["ok"] && HoldsOnlyValuesOfTheirColumns();
        }
        catch (SqliteException damage) when (damage.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether every value is of the kind its column declares, a text in a number column being unreadable, and can be
    /// read as the game reads its column (<see cref="ColumnReadings"/>).
    /// </summary>
    bool HoldsOnlyValuesOfTheirColumns() => Tables().All(table =>
        StraysIn(table, $"\"{table}\".") is not { Count: > 0 } strays
        || !Exists($"SELECT 1 FROM \"{table}\" WHERE {AnyOf(strays.Select(stray => stray.Condition))}"));

    /// <summary>
    /// Has SQLite refuse, while this connection lasts, to change or delete a row that holds a value not of its column's
    /// kind or out of its range. SQL that adds to a column reads a text in it as 0, so such a change would write a made-up
    /// value over the damaged one without a word. A text that its parser refuses is guarded only where that column
    /// changes: the parse is far dearer than the plain checks, and a change of another column makes nothing up. The
    /// triggers are temporary: the store's file stays as it is.
    /// </summary>
    public void GuardDamagedRows()
    {
        Run("PRAGMA temp_store = MEMORY");
        foreach (var table in Tables())
        {
            var strays = StraysIn(table, "OLD.");
            var plain = strays.Where(stray => !stray.Parsed).Select(stray => stray.Condition).ToList();
            if (plain.Count > 0)
            {
                foreach (var change in (string[])["UPDATE", "DELETE"])
                    Refuse($"{change}_{table}", $"{change} ON main.\"{table}\"", AnyOf(plain));
            }
            foreach (var (column, condition, _) in strays.Where(stray => stray.Parsed))
                Refuse($"UPDATE_{table}_{column}", $"UPDATE OF \"{column}\" ON main.\"{table}\"", condition);
        }

        void Refuse(string name, string when, string condition) => Run($"""
            CREATE TEMP TRIGGER "guard_{name}" BEFORE {when} WHEN {condition}
            BEGIN SELECT RAISE(ABORT, '{DamagedRow}'); END
            """);
    }

    /// <summary>The words of the refusal of <see cref="GuardDamagedRows"/>, by which it is known.</summary>
    public const string DamagedRow = "a stored value is not of the kind of its column";

    List<string> Tables() =>
        connection.Query<string>("SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite_%'", transaction: transaction).AsList();

    /// <summary>
    /// For each column of <paramref name="table"/>, named after <paramref name="row"/>, the condition that its value is of
    /// the wrong kind or cannot be read as the game reads it, and whether that takes its parser.
    /// </summary>
    List<(string Column, string Condition, bool Parsed)> StraysIn(string table, string row)
    {
        var columns = connection.Query<(string Name, string Type)>("SELECT name, type FROM pragma_table_info(@table)", new { table }, transaction).AsList();
        var kinds = columns
            .Select(column => (column.Name, Allowed: column.Type.ToUpperInvariant() switch
            {
                "INTEGER" => "'integer'",
                "REAL" => "'real', 'integer'",
                "TEXT" => "'text'",
                "BLOB" => "'blob'",
                _ => null,
            }))
            .Where(column => column.Allowed is not null)
            .Select(column => (column.Name, Condition: $"typeof({row}\"{column.Name}\") NOT IN ({column.Allowed}, 'null')", Parsed: false));
        var readings = columns
            .Select(column => (column.Name, Condition: ColumnReadings.Unreadable(table, column.Name, $"{row}\"{column.Name}\""),
                Parsed: ColumnReadings.IsParsed(table, column.Name)))
            .Where(column => column.Condition is not null)
            .Select(column => (column.Name, column.Condition!, column.Parsed));
        return [.. kinds.Concat(readings)];
    }

    static string AnyOf(IEnumerable<string> conditions) => string.Join(" OR ", conditions);

    /// <summary>Writes to the store itself, as every request may, so that a full disk is found before anyone plays.</summary>
    public void ProveWritable() => Transact(() =>
    {
        var version = One<int>("PRAGMA user_version");
        return Run($"PRAGMA user_version = {version}");
    });

    // The journal goes along: left behind, it would be played into the new store. Should any move fail, those made are
    // undone, so that the store and its journal are found together, under the one name or the other. An undo that fails
    // too leaves the world stuck all the same; the other undos are still made.
    static string SetAside(string path, DateTimeOffset now)
    {
        var stem = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{now:yyyyMMdd-HHmmss}");
        var kept = Enumerable.Range(1, int.MaxValue).Select(n => n == 1 ? stem : $"{stem}-{n}").First(spare => !Path.Exists(spare));
        var moved = new Stack<(string From, string To)>();
        try
        {
            foreach (var suffix in (string[])["", "-journal", "-wal", "-shm"])
            {
                if (suffix == "" || File.Exists(path + suffix))
                {
                    File.Move(path + suffix, kept + suffix);
                    moved.Push((path + suffix, kept + suffix));
                }
            }
            return kept;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            while (moved.TryPop(out var move))
            {
                try
                {
                    File.Move(move.To, move.From);
                }
                catch (Exception undo) when (undo is IOException or UnauthorizedAccessException)
                {
                    failure = new IOException($"{failure.Message} Putting {move.To} back failed too: {undo.Message}", failure);
                }
            }
            throw new StuckWorldException(path, failure);
        }
    }

    // The store holds the identities that sign players in. SQLite gives its journal files the same permissions.
    static string PrivateFileIn(string folder)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
        {
            File.Create(path).Dispose();
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        return path;
    }
}
