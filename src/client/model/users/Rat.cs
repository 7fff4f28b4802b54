namespace Corvane.Client.Model;

/// <summary>An entry of the catalogue of computer-run players.</summary>
public sealed record Rat(uint ID, int SortOrder, string? Name, string? Avatar, bool Active);
