namespace Corvane.Client.Model;

/// <summary>Fills the slot of a badge not yet earned.</summary>
public sealed class FakeBadge(int definition, int variation) : Badge(definition, variation);
