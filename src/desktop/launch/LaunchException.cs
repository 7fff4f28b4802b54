using Corvane.Client.Startup;

namespace Corvane.Desktop;

/// <summary>A reason the game cannot start that the player can act on. Its message is one line.</summary>
sealed class LaunchException(string message) : Exception(message.ReplaceLineEndings(" "))
{
    /// <summary>The reason as the game's window tells it; null when only the terminal hears of it.</summary>
    public LaunchReport? Report { get; init; }
}
