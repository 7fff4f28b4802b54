namespace Corvane.Server;

/// <summary>
/// On a stored value that the game checks itself, leaving out the row that holds one it does not know: such a value
/// costs only its row, not the whole store.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
sealed class OwnDamageAttribute : Attribute;
