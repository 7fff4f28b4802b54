namespace Corvane.Server;

/// <summary>
/// Marks the type that the game reads the rows of <see cref="Table"/> as. A store whose value in a column could not be
/// read as that type's property of the same name does is damaged: see <see cref="ColumnReadings"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
sealed class StoredRowAttribute(string table) : Attribute
{
    public string Table => table;
}
