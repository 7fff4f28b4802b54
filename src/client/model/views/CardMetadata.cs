namespace Corvane.Client.Model;

/// <summary>What has happened to one card view since it was last filled.</summary>
public sealed class CardMetadata
{
    /// <summary>The player has turned the card over, so it cannot win a prize again.</summary>
    public bool flipped;
}
