using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Corvane.Server;

/// <summary>
/// How the game reads each stored column: into the property of the same name of its table's row type (see
/// <see cref="StoredRowAttribute"/>). A value that the property cannot take, one that names no member of its
/// enumeration, a time that cannot be written as a date, and a text that its parser (<see cref="ParsedAsAttribute"/>)
/// refuses cannot be read.
/// </summary>
static class ColumnReadings
{
    /// <summary>Registered on every connection: whether a text is refused by the parser of the property that holds it.</summary>
    const string Unparsable = "corvane_unparsable";

    static readonly long EarliestTime = DateTimeOffset.MinValue.ToUnixTimeMilliseconds();
    static readonly long LatestTime = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    static readonly ConcurrentDictionary<(string Type, string Property), Func<string, bool>> parsers = new();

    /// <summary>The row type of every table that has one.</summary>
    public static readonly IReadOnlyDictionary<string, Type> RowTypes = typeof(ColumnReadings).Assembly.GetTypes()
        .SelectMany(type => type.GetCustomAttributes<StoredRowAttribute>().Select(row => (row.Table, Type: type)))
        .ToDictionary(row => row.Table, row => row.Type);

    /// <summary>The property that <paramref name="column"/> of <paramref name="table"/> is read into, matched as the reader matches names.</summary>
    public static PropertyInfo? PropertyOf(string table, string column) =>
        RowTypes.GetValueOrDefault(table)?.GetProperties()
            .FirstOrDefault(property => string.Equals(property.Name, column.Replace("_", ""), StringComparison.OrdinalIgnoreCase));

    /// <summary>Times are Unix milliseconds, in columns so named.</summary>
    public static bool IsTime(string column) =>
        column.EndsWith("_at", StringComparison.Ordinal) || column.EndsWith("_until", StringComparison.Ordinal)
        || column.EndsWith("_since", StringComparison.Ordinal);

    /// <summary>
    /// SQL that is true when <paramref name="value"/>, which is of its column's kind, still cannot be read as the game
    /// reads that column; null when every value of that kind can be.
    /// </summary>
    public static string? Unreadable(string table, string column, string value)
    {
        if (PropertyOf(table, column) is not { } property)
            return null;

        var type = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
        if (type.IsEnum)
        {
            if (property.IsDefined(typeof(OwnDamageAttribute)))
                return null;
            var members = Enum.GetValuesAsUnderlyingType(type).Cast<object>().Select(member => Convert.ToInt64(member, CultureInfo.InvariantCulture));
            return $"{value} NOT IN ({string.Join(", ", members)})";
        }
        if (type == typeof(int))
            return $"(typeof({value}) = 'integer' AND {value} NOT BETWEEN {int.MinValue} AND {int.MaxValue})";
        if (type == typeof(long) && IsTime(column))
            return $"(typeof({value}) = 'integer' AND {value} NOT BETWEEN {EarliestTime} AND {LatestTime})";
        if (property.GetCustomAttribute<ParsedAsAttribute>() is not null)
            return $"(typeof({value}) = 'text' AND {Unparsable}('{property.DeclaringType!.FullName}', '{property.Name}', {value}))";
        return null;
    }

    /// <summary>Whether <see cref="Unreadable"/> of that column calls its parser, which is far dearer than plain SQL.</summary>
    public static bool IsParsed(string table, string column) => PropertyOf(table, column)?.IsDefined(typeof(ParsedAsAttribute)) == true;

    /// <summary>Lets the SQL of <see cref="Unreadable"/> run on <paramref name="connection"/>.</summary>
    public static void Teach(SqliteConnection connection) =>
        connection.CreateFunction<string, string, string, bool>(Unparsable, (type, property, text) => !ParserOf(type, property)(text), isDeterministic: true);

    /// <summary>Whether the property's parser takes the text: it is read from a row that holds that text alone.</summary>
    static Func<string, bool> ParserOf(string typeName, string propertyName) => parsers.GetOrAdd((typeName, propertyName), key =>
    {
        var type = typeof(ColumnReadings).Assembly.GetType(key.Type)!;
        var text = type.GetProperty(key.Property)!;
        var parsed = type.GetProperty(text.GetCustomAttribute<ParsedAsAttribute>()!.Property)!;
        return value =>
        {
            var row = RuntimeHelpers.GetUninitializedObject(type);
            text.SetValue(row, value);
            try
            {
                var result = parsed.GetValue(row);
                if (result is IEnumerable list)
                    list.Cast<object?>().Count();
                return result is not null;
            }
            catch (Exception)
            {
                // However the parser refuses, as a reflected call or while its list is read.
                return false;
            }
        };
    });
}
