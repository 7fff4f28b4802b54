namespace Corvane.Client.Model;

/// <summary>The outcome of moving special items between the pack and the saved ones.</summary>
public sealed class CompletedSaveTransaction
{
    /// <summary>The card that left the pack to be saved.</summary>
    public Item? saved;

    /// <summary>The saved card that came back into the pack.</summary>
    public Item? removed;
}
