namespace Corvane.Harness;

/// <summary>Every answer that a loader gave to one call.</summary>
public sealed class Outcome<T>
{
    public List<T> Values { get; } = [];

    public List<NetError> Errors { get; } = [];

    /// <summary>The result; throws unless it was the one and only answer.</summary>
    public T Value => (Values, Errors) is ([var value], []) ? value : throw Unexpected("result");

    /// <summary>The error; throws unless it was the one and only answer.</summary>
    public NetError Error => (Values, Errors) is ([], [var error]) ? error : throw Unexpected("error");

    InvalidOperationException Unexpected(string wanted) =>
        new($"Expected one {wanted} but got {Values.Count} results and {Errors.Count} errors. {string.Join(", ", Errors)}");
}
