/*
 * Holds the check for unreadable values against the real tables, so that a new column cannot slip
 * past it. Columns lists what the database contains, ColumnReadings names the property that reads
 * each column, and IsUnreadable runs the check's SQL on a single value. The last test compares the
 * check with the reader of the rows itself.
 */
using System.Reflection;

namespace Corvane.Server.Tests;

public sealed class ColumnReadingTests : ServerTest
{
    /// <summary>The stored texts that the game parses, with one that it cannot read and one that it can.</summary>
    static readonly Dictionary<string, (string Unreadable, string Readable)> ParsedTexts = new()
    {
        ["activities.details"] = ("{", """{"status": "COMPLETED"}"""),
        ["draw_offers.kind_ids"] = ("1,x,3", "1,2,3,4"),
        ["feats.badge_list"] = ("1,x", ""),
        ["items.modifier_list"] = ("x,y", "1,12"),
        ["notifications.details"] = ("null", """{"text": "hi"}"""),
    };

    [Fact]
    public void Every_stored_column_is_read_into_a_property_of_its_row_type()
    {
        var unread = Columns().Where(column => ColumnReadings.PropertyOf(column.Table, column.Name) is null)
            .Select(column => $"{column.Table}.{column.Name}");
        Assert.True(!unread.Any(), string.Join(" ", unread));
    }

    /// <summary>Every column, as its property reads it: a number beyond the property's range, an unknown member, a text that does not parse.</summary>
    [Fact]
    public void A_value_of_its_columns_kind_that_the_game_cannot_read_is_found_in_every_column()
    {
        var parsed = new List<string>();
        foreach (var (table, name) in Columns())
        {
            var column = $"{table}.{name}";
            // May be taken as present, since the test above fails for a column without a property.
            var property = ColumnReadings.PropertyOf(table, name)!;
            // Nullable types are judged by the type within. The cases lie right at the edges: for
            // an int, 2,147,483,648 is unreadable and 2,147,483,647 readable; for an enum, one
            // above its highest member is unreadable. The order of the arms matters, as the
            // attribute in the first exempts a column whatever its type. A parsed column missing
            // from ParsedTexts gets the same empty text on both sides, which cannot pass both
            // assertions.
            var type = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
            (object Unreadable, object Readable)[] cases = type switch
            {
                _ when property.IsDefined(typeof(OwnDamageAttribute)) => [],
                { IsEnum: true } => [(Enum.GetValues(type).Cast<int>().Max() + 1, Enum.GetValues(type).Cast<int>().Min())],
                _ when type == typeof(int) => [(int.MaxValue + 1L, int.MaxValue), (int.MinValue - 1L, int.MinValue)],
                _ when type == typeof(long) && ColumnReadings.IsTime(name) => [(long.MaxValue, 1_780_000_000_000L), (long.MinValue, 0L)],
                _ when property.IsDefined(typeof(ParsedAsAttribute)) => [ParsedTexts.GetValueOrDefault(column, ("", ""))],
                _ => [],
            };
            if (property.IsDefined(typeof(ParsedAsAttribute)))
                parsed.Add(column);

            foreach (var (unreadable, readable) in cases)
            {
                Assert.True(IsUnreadable(table, name, unreadable), $"{column} = {unreadable} is taken for readable.");
                Assert.False(IsUnreadable(table, name, readable), $"{column} = {readable} is taken for unreadable.");
            }
        }
        // Fails in both directions: for a parsed column without sample texts, and for samples
        // whose column is gone or no longer parsed.
        Assert.Equal(ParsedTexts.Keys.Order(), parsed.Order());
    }

    /// <summary>The reader of the rows itself refuses the values that the check finds, where it reads them.</summary>
    [Theory]
    [InlineData("credits", 2147483648L)]
    [InlineData("tickets", -2147483649L)]
    public void The_check_agrees_with_the_reader_of_the_rows(string column, long value)
    {
        // The value is selected under the column's name, so the reader meets it without a stored
        // row. Both values lie one step outside the range of an int.
        var read = Record.Exception(() => Server.Transact(game => game.Db.One<User>($"SELECT {value} AS {column}")));
        Assert.IsType<System.Data.DataException>(read);
        Assert.True(IsUnreadable("users", column, value));
    }

    /// <summary>
    /// The check is an SQL expression, so it can be tried on a bound parameter in place of a
    /// column.
    /// </summary>
    bool IsUnreadable(string table, string column, object value) =>
        Server.Transact(game => game.Db.One<bool>($"SELECT {ColumnReadings.Unreadable(table, column, "@value")}", new { value }));

    /// <summary>
    /// Read from the schema of the running database, without SQLite's own tables.
    /// </summary>
    List<(string Table, string Name)> Columns() => Server.Transact(game => game.Db.All<(string, string)>(
        """
        SELECT t.name, c.name FROM sqlite_schema AS t, pragma_table_info(t.name) AS c
        WHERE t.type = 'table' AND t.name NOT LIKE 'sqlite_%' ORDER BY t.name, c.cid
        """));
}
