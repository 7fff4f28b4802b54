namespace Corvane.Server;

/// <summary>On a stored text: the property of the same row that the game reads it through, which must not throw.</summary>
[AttributeUsage(AttributeTargets.Property)]
sealed class ParsedAsAttribute(string property) : Attribute
{
    public string Property => property;
}
