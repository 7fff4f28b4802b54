using static Corvane.Client.Arcade.MinigameConstants;
using Location = Corvane.Client.Arcade.SolitaireMinigameManager.Location;

namespace Corvane.Client.Arcade;

/// <summary>A tableau pile, the stock or a foundation. A card that is leaving counts as held until it has landed.</summary>
public sealed class MinigameCardPile : Component
{
    const float pilePositionOffset = -33;
    const float backmostZOffset = -1500;
    const float perCardZOffset = -10;
    const int maxExpectedCards = 20;
    const float LandingDepth = -200;
    const float RepairFlipDuration = 1;

    readonly List<MinigameCard> cards = new(maxExpectedCards);

    public Node root = null!;

    /// <summary>The mark on the felt, which is as large as a card.</summary>
    public Node cardDummyHelperInstance = null!;

    public bool shouldSpreadCards;

    /// <summary>Fans the cards out; a pile that stacks them has none.</summary>
    public GameMenuLayout? layout;

    AnimationSettings animData = new();
    Action? OnCardExposed;

    /// <summary>The landing spots handed out to cards that are still on their way.</summary>
    int childOffset;

    public Location Location { get; private set; } = Location.Unset;

    public Node Root => root;

    public int CardCount => cards.Count;

    /// <summary>A copy, bottom card first.</summary>
    public List<MinigameCard> Cards => [.. cards];

    public void Init(AnimationSettings timings, Location location, Action? onCardExposed)
    {
        cards.Clear();
        (childOffset, animData, Location, OnCardExposed) = (0, timings, location, onCardExposed);
    }

    public MinigameCard? GetTopmostCard() => cards.Count > 0 ? cards[^1] : null;

    public MinigameCard? TryFindCard(CardIdentity identity) => cards.Find(card => card.Identity == identity);

    public MinigameCard? TryFindCard(MinigameCard card) => cards.Contains(card) ? card : null;

    /// <summary>A card of this pile and all that lie on it, lowest first.</summary>
    public List<MinigameCard> RunFrom(MinigameCard card) => cards[cards.IndexOf(card)..];

    /// <summary>Reserves the place of the next card to arrive.</summary>
    public (Vector3 Point, int SiblingIndex) GetNextCardWorldPosition()
    {
        RefreshLayout();
        if (!shouldSpreadCards)
            return (Node.Position with { Z = backmostZOffset }, root.Children.Count + ++childOffset);

        var top = GetTopmostCard();
        float y = root.Height / 2 + pilePositionOffset - Strip(faceUp: top is not null) * childOffset
            - cards.Sum(card => Strip(card.IsFaceUp)) - Strip(top?.IsFaceUp ?? true);
        int place = ++childOffset + cards.Count;
        return (new(Node.LocalToWorld(new(0, y)), LandingDepth - place * perCardZOffset), place);
    }

    public void AddCard(MinigameCard card)
    {
        if (!cards.Contains(card))
        {
            cards.Add(card);
            OnArrival();
        }

        card.SetDepth(cards.Count * perCardZOffset);
    }

    public void AddCardAt(MinigameCard card, int index)
    {
        card.SetDepth(shouldSpreadCards ? (index + childOffset) * perCardZOffset : 0);
        card.Node.SiblingIndex = index;
        cards.Insert(Math.Min(index, cards.Count), card);
        OnArrival();
    }

    public (MinigameCard? Top, bool Exposed) RemoveCard(MinigameCard card, bool report)
    {
        cards.Remove(card);
        return ExposeTop(report);
    }

    public (MinigameCard? Top, bool Exposed) RemoveCards(IEnumerable<MinigameCard> run)
    {
        cards.RemoveAll(run.Contains);
        return ExposeTop(report: true);
    }

    /// <summary>Starts to turn the top card up if it lies face down.</summary>
    public (MinigameCard? Top, bool Exposed) ExposeTop(bool report)
    {
        var top = GetTopmostCard();
        top?.Flip(Facing.FaceUp, animData.BasicFlipDelay, animData.BasicFlipSpeed, report, OnCardExposed);
        RefreshLayout();
        return (top, top is { IsFaceUp: false });
    }

    /// <summary>Empties the pile and hands out its cards, bottom first.</summary>
    public List<MinigameCard> RetrievePile()
    {
        var all = Cards;
        cards.Clear();
        return all;
    }

    /// <summary>Reads the pile back from its container. False when its top card had to be turned up.</summary>
    public bool RefreshPile()
    {
        cards.Clear();
        cards.AddRange(root.Children.Select(child => child.Get<MinigameCard>()).OfType<MinigameCard>());
        if (GetTopmostCard() is not { IsFaceUp: false } top)
            return true;

        top.Flip(Facing.FaceUp, 0, RepairFlipDuration, report: true);
        LogManager.LogError(GameConstants.LogChannel.Arcade,
            $"UID: {Player.Instance.UserID} - Minigame card was detected as not properly flipped up!");
        return false;
    }

    public void RefreshLayout() => layout?.UpdateLayout();

    public string TranscribePile() => PileTranscription.Write(Location, cards);

    public void DebugTranscription() => Log.Info(TranscribePile());

    /// <summary>How much of a card the next one leaves showing.</summary>
    float Strip(bool faceUp) => cardDummyHelperInstance.Height + (faceUp ? faceUpCardPadding : faceDownCardPadding);

    void OnArrival()
    {
        childOffset = Math.Max(0, childOffset - 1);
        RefreshLayout();
    }
}
