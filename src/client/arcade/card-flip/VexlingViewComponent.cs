namespace Corvane.Client.Arcade;

/// <summary>One form of the card-flip screen.</summary>
public sealed class VexlingViewComponent : Component
{
    public Node container = null!;
    public Node[] cardPositions = [];

    /// <summary>The light behind each slot for a card that wins, and the shade over it for one that does not.</summary>
    public Node[] slotGlows = [], slotShades = [];

    public Label currentBetText = null!, maxPrizeText = null!, lastPrizeText = null!, introText = null!;
    public Node introScreen = null!;
    public Button playButton = null!, betButton = null!, closeButton = null!;
    public Image titleImage = null!;
    public Cabinet cabinet = null!;
}
