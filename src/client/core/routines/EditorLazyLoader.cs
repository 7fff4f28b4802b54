namespace Corvane.Client.Core;

/// <summary>Marks a node; it has no behaviour.</summary>
public sealed class EditorLazyLoader : Component;
