namespace Corvane.Engine;

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>A clipboard that only this process sees.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
