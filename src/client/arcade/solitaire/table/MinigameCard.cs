/*
 * Keeps one card's identity and facing, paints it, and reports taps and finished flips to the
 * callbacks given to Initialize. Movement is left to the shared CardMover, which knows each
 * movement by a string key: the short form for shifts, the same with "flip" added for turns.
 * FaceDirection changes at the end of a flip, but the side that is drawn follows the rotation in
 * each late frame. Whether the card takes taps depends on its facing and on the pile found above
 * it in the node tree.
 */
using static Corvane.Client.Arcade.MinigameConstants;

namespace Corvane.Client.Arcade;

/// <summary>A playing card on the solitaire table.</summary>
public sealed class MinigameCard : Component
{
    public Node front = null!;
    public Node back = null!;
    public Node shadow = null!;
    public Image cardFace = null!;
    public Image[] suitSymbols = [];
    public Label[] valueTexts = [];
    public HelperFlash hintHelper = null!;
    public HelperFlash notValidHelper = null!;
    public GameMenuLayoutElement layoutHelper = null!;

    Action<MinigameCard>? OnCardTapped;
    Action<MinigameCard>? OnCardFlipped;

    public CardIdentity Identity { get; private set; }

    public string CardShorthand => Identity.ToString();

    public Suit CardSuit => Identity.Suit;

    public Value CardValue => Identity.Value;

    /// <summary>
    /// The suit's place by the SuitFoundationalValue table, which need not be the enum's own
    /// number.
    /// </summary>
    public int SuitIndex => SuitFoundationalValue[CardSuit];

    /// <summary>Changes when a flip ends.</summary>
    public Facing FaceDirection { get; private set; } = Facing.FaceDown;

    public bool IsFaceUp => FaceDirection == Facing.FaceUp;

    /// <summary>
    /// While this is true, FaceDirection still names the old side.
    /// </summary>
    public bool IsFlipping => CardMover.Instance.IsScheduled(FlipKey);

    /// <summary>Face-down, buried and travelling cards let a tap pass through.</summary>
    public bool TakesTaps => IsFaceUp && RestingPile is { } pile && (pile.shouldSpreadCards || pile.GetTopmostCard() == this);

    /// <summary>
    /// A card lies in a container and the container in a pile, hence two steps up. Null while the
    /// card travels under the mover, which is why it takes no taps then.
    /// </summary>
    MinigameCardPile? RestingPile => Node.Parent?.Parent?.Get<MinigameCardPile>();

    /// <summary>
    /// Built from the identity, so two cards with the same identity would share one key in the
    /// mover.
    /// </summary>
    string FlipKey => CardShorthand + "flip";

    public void Initialize(Suit suit, Value value, Action<MinigameCard>? onTapped, Action<MinigameCard>? onFlipped,
        MinigameConstants.CardArt? art, Facing facing)
    {
        Identity = new(suit, value);
        Node.Name = $"{value} of {suit}";
        Face(facing);
        // Turned at once, without a flip, so no callback reports the first facing.
        Node.Rotation = RotationOf(facing);
        (OnCardTapped, OnCardFlipped) = (onTapped, onFlipped);
        if (art is not null)
            Paint(art);
    }

    /// <summary>Does nothing, and calls nobody, when the card already faces that way.</summary>
    public void Flip(Facing target, float delay, float duration, bool report, Action? onExposed = null)
    {
        if (FaceDirection == target)
            return;

        CardMover.Instance.ScheduleRotationMovement(FlipKey, Node, RotationOf(target), Flipped, null, delay, duration);
        CardMover.Instance.ExecuteScheduledMovement(FlipKey);

        void Flipped(bool completed)
        {
            // The facing changes first, so onExposed and the flip callback already see the new
            // side. Both run whatever the completed flag says.
            Face(target);
            onExposed?.Invoke();
            if (report)
                OnCardFlipped?.Invoke(this);
        }
    }

    public void ShowHintHelper() => hintHelper.Show();

    public void ShowErrorHelper() => notValidHelper.Show();

    /// <summary>The reaction of a card that cannot move.</summary>
    public void ShakeInPlace()
    {
        if (!notValidHelper.IsShowing)
            ShowErrorHelper();
    }

    /// <summary>A routine that swings the card from side to side, <paramref name="intensity"/> pixels in all, and back.</summary>
    public IEnumerator<Wait> Shake(AnimationSettings timings, int steps, float intensity)
    {
        // The start is taken once, when the routine first runs, and every offset counts from it,
        // so the swings do not add up to a drift.
        var (mover, start) = (CardMover.Instance, Node.Position);
        for (int step = 0; step < steps; step++)
        {
            // With 4 steps and an intensity of 20 the offsets are 10, -10, 10 and 0. The last step
            // is 0 whatever the count, which brings the card home.
            float offset = step == steps - 1 ? 0 : step % 2 == 0 ? intensity / 2 : -intensity / 2;
            mover.SchedulePositionMovement(
                CardShorthand, Node, start + offset * Vector3.UnitX, null, null, timings.ShakeDelay, timings.ShakeSpeed);
            mover.ExecuteScheduledMovement(CardShorthand, politely: true);
            // Each swing uses the same key, so the next one must wait until the mover has let go
            // of this one.
            yield return Wait.Until(() => !mover.IsScheduled(CardShorthand));
        }
    }

    public void HandleCardTapped()
    {
        // Asked again at the tap, since the pointer setting is only refreshed once a frame.
        if (TakesTaps)
            OnCardTapped?.Invoke(this);
    }

    /// <summary>Ends a journey: the card lies squarely in its new container, whatever the window did meanwhile.</summary>
    internal void LandIn(Node container, int siblingIndex)
    {
        // The parent comes first: the sibling index and the local position both refer to the new
        // container.
        Node.SetParent(container);
        Node.SiblingIndex = siblingIndex;
        (Node.LocalPosition, Node.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    /// <summary>
    /// Changes Z alone and keeps the place within the container.
    /// </summary>
    internal void SetDepth(float depth) => Node.LocalPosition = Node.LocalPosition with { Z = depth };

    protected override void OnLateFrame()
    {
        // For a turn about the Y axis, Y is the sine and W the cosine of half the angle, so the
        // front shows past 90 degrees: at 120 they are 0.87 and 0.5. Absolute values are compared
        // because a quaternion and its negative are the same rotation.
        bool showsFront = Math.Abs(Node.LocalRotation.Y) > Math.Abs(Node.LocalRotation.W);
        front.SetActive(showsFront);
        back.SetActive(!showsFront);

        // The shadows of a whole stack would add up to a black rim.
        bool isLifted = Node.Parent == CardMover.Instance.Node;
        // In a pile that is not spread, only a card at sibling index 0 casts a shadow.
        shadow.SetActive(isLifted || RestingPile is { shouldSpreadCards: true } || Node.SiblingIndex == 0);
        Node.IgnoresPointer = !TakesTaps;
    }

    static Quaternion RotationOf(Facing facing) => facing == Facing.FaceUp ? FaceUp : FaceDown;

    void Face(Facing facing)
    {
        FaceDirection = facing;
        // The padding depends on the facing, so the room a card takes in the layout changes when
        // its flip ends, not when it begins.
        layoutHelper.Padding = new() { Bottom = IsFaceUp ? faceUpCardPadding : faceDownCardPadding };
    }

    void Paint(MinigameConstants.CardArt art)
    {
        var (pictures, ink) = (art.Of(CardSuit), Identity.IsRed ? art.lightColor : art.darkColor);
        // Ace to Ten share one picture; the value texts tell them apart.
        cardFace.Texture = CardValue switch
        {
            Value.King => pictures.kingArt,
            Value.Queen => pictures.queenArt,
            Value.Jack => pictures.jackArt,
            _ => pictures.aceArt,
        };
        foreach (var symbol in suitSymbols)
            (symbol.Texture, symbol.Color) = (pictures.suitSymbol, ink);
        foreach (var text in valueTexts)
            (text.Text, text.Color) = (ValueShorthand[(int)CardValue], ink);
    }
}
