namespace Corvane.Client.Api;

/// <summary>Says, for the inventory of copies, what a <see cref="CopyKind"/> holds and what the client changes in it alone.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopyOfAttribute(string what) : Attribute
{
    public string What { get; } = what;

    /// <summary>The changes made before any reply, or with none, such as a mark set before the server is told.</summary>
    public string Here { get; init; } = "";
}
