namespace Corvane.Desktop;

/// <summary>A reason the game cannot start that the player can act on. Its message is one line.</summary>
sealed class LaunchException(string message) : Exception(message.ReplaceLineEndings(" "));
