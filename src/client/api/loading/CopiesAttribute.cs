namespace Corvane.Client.Api;

/// <summary>
/// Names, for the inventory of copies, the kinds of copy whose client state a loader's reply overwrites (a read, which
/// goes through <see cref="Copies.Read{T}"/>) and those that its reply changes (stamped with <see cref="Copies.Change"/>).
/// Every loader carries this or <see cref="KeepsNoCopyAttribute"/>; a debug build checks both at run time.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CopiesAttribute(params CopyKind[] reads) : Attribute
{
    public CopyKind[] Reads { get; } = reads;

    public CopyKind[] Changes { get; init; } = [];
}
