namespace Corvane.Harness;

/// <summary>The game did not behave as a test or a tool expected.</summary>
public sealed class HarnessException(string message, Exception? inner = null) : Exception(message, inner);
