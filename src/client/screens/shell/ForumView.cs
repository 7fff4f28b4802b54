namespace Corvane.Client.Screens;

/// <summary>Marks the forum's place in the main scene. The forum itself is shown by the messages dialog.</summary>
public sealed class ForumView : Component;
