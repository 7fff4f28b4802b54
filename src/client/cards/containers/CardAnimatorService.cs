namespace Corvane.Client.Cards;

/// <summary>
/// Flies cards in a layer over the screens and under the dialogs, and flights that begin or end in a dialog in a layer
/// over the dialogs, until no open dialog holds either end: then the card goes back under them, so that it never covers
/// a later dialog. A dialog opened over a holder while it is open goes over the card, which then flies just over its
/// topmost holder. Both layers cover the screen alike, and points count from their centre: see <see cref="PointOf"/>.
/// A card always leaves from where it is, whatever start a caller names.
/// </summary>
public sealed class CardAnimatorService : Component
{
    public enum ScreenPosition { LEFT, TOP_LEFT, TOP, TOP_RIGHT, RIGHT, BOTTOM_RIGHT, BOTTOM, BOTTOM_LEFT, CENTER }

    public enum EaseType { Linear, InQuad, OutQuad, InOutSine, InOutCubic, CustomCurve }

    static readonly AppLocal<CardAnimatorService?> instance = new();

    public EaseType easeMethod = EaseType.InOutCubic;
    public Curve easeCurve = Ease.OutBack;
    public float easeTime = 1;
    public float curveHeight = 1;

    /// <summary>The layer under the dialogs, which covers the screen.</summary>
    public required Node container { get; init; }

    /// <summary>The layer over the dialogs, of the same size; without it every flight is under them.</summary>
    public Node? overDialogs { get; init; }

    /// <summary>The layer that holds the dialogs.</summary>
    public Node? dialogs { get; init; }

    public static CardAnimatorService Instance => instance.Value!;

    // The dialogs that hold either end of each flight over them.
    readonly Dictionary<Node, Node[]> heldBy = [];

    public static Node Container => Instance.container;

    public static EaseType EaseMethod => Instance.easeMethod;

    public static Curve EaseCurve => Instance.easeCurve;

    public static float EaseTime => Instance.easeTime;

    public static float CurveHeight => Instance.curveHeight;

    public static Vector2 Left => new(-Container.Width / 2, 0);

    public static Vector2 Right => -Left;

    public static Vector2 Top => new(0, Container.Height / 2);

    public static Vector2 Bottom => -Top;

    static Curve Easing => EaseMethod switch
    {
        EaseType.InQuad => Ease.InQuad,
        EaseType.OutQuad => Ease.OutQuad,
        EaseType.InOutSine => Ease.InOutSine,
        EaseType.InOutCubic => Ease.InOutCubic,
        EaseType.CustomCurve => EaseCurve,
        _ => Ease.Linear,
    };

    /// <summary>The middle of any node, as a point of this layer.</summary>
    public static Vector2 PointOf(Node node) => Container.WorldToLocal(node.WorldRect.Center);

    /// <summary>Where the card is just off the screen, touching that edge or corner.</summary>
    public static Vector2 GetBorderPosition(Node rectTransform, ScreenPosition borderPosition) =>
        (Container.Size + rectTransform.Size) / 2 * borderPosition switch
        {
            ScreenPosition.LEFT => new Vector2(-1, 0),
            ScreenPosition.TOP_LEFT => new Vector2(-1, 1),
            ScreenPosition.TOP => new Vector2(0, 1),
            ScreenPosition.TOP_RIGHT => new Vector2(1, 1),
            ScreenPosition.RIGHT => new Vector2(1, 0),
            ScreenPosition.BOTTOM_RIGHT => new Vector2(1, -1),
            ScreenPosition.BOTTOM => new Vector2(0, -1),
            ScreenPosition.BOTTOM_LEFT => new Vector2(-1, -1),
            _ => Vector2.Zero,
        };

    /// <summary>Replaces any flight of the card, whose callback then never runs. The card stays in this layer.</summary>
    public static void Animate(Node rectTransform, Vector2 endPosition, Action<Node>? onComplete = null)
    {
        TakeOff(rectTransform, null);
        Tween.MoveLocal(rectTransform, new(endPosition, 0), EaseTime).Eased(Easing)
            .OnComplete(() => onComplete?.Invoke(rectTransform));
    }

    public static void Animate(Node rectTransform, ScreenPosition endPosition, Action<Node>? onComplete = null) =>
        Animate(rectTransform, GetBorderPosition(rectTransform, endPosition), onComplete);

    public static void Animate(Node rectTransform, Vector2 startPosition, Vector2 endPosition, Action<Node>? onComplete = null) =>
        Animate(rectTransform, endPosition, onComplete);

    public static void Animate(
        Node rectTransform, ScreenPosition startPosition, Vector2 endPosition, Action<Node>? onComplete = null) =>
        Animate(rectTransform, endPosition, onComplete);

    public static void Animate(
        Node rectTransform, Vector2 startPosition, ScreenPosition endPosition, Action<Node>? onComplete = null) =>
        Animate(rectTransform, endPosition, onComplete);

    public static void Animate(
        Node rectTransform, ScreenPosition startPosition, ScreenPosition endPosition, Action<Node>? onComplete = null) =>
        Animate(rectTransform, endPosition, onComplete);

    /// <summary>
    /// Flies the card onto a node, following it if it moves, and grows or shrinks it on the way to the size that it will
    /// have there as a child of that <paramref name="scale"/>. So it lands without a jump.
    /// </summary>
    public static void AnimateOnto(Node card, Node target, Action onComplete, float scale = 1)
    {
        TakeOff(card, target);
        var (start, startScale) = (card.LocalPosition, card.LocalScale);
        var (end, endScale) = (start, startScale);
        Tween.Value(card, 0, 1, EaseTime, progress =>
        {
            if (!target.IsDestroyed)
                (end, endScale) = (new(PointOf(target), 0), new(scale * target.WorldScale.X / Container.WorldScale.X));
            card.LocalPosition = Vector3.Lerp(start, end, progress);
            card.LocalScale = Vector3.Lerp(startScale, endScale, progress);
        }).Eased(Easing).OnComplete(onComplete);
    }

    protected override void OnCreated() => instance.Value = this;

    protected override void OnLateFrame()
    {
        if (heldBy.Count == 0)
            return;
        foreach (var (card, holders) in heldBy.ToList())
        {
            if (card.IsDestroyed || !IsHeldLayer(card.Parent))
                heldBy.Remove(card);
            else if (holders.All(dialog => dialog.IsDestroyed))
            {
                heldBy.Remove(card);
                card.SetParent(container, keepWorld: true);
            }
            else if (card.Parent == overDialogs)
                SlipUnderNewerDialogs(card, holders);
        }
    }

    bool IsHeldLayer(Node? layer) => layer is not null && (layer == overDialogs || layer == dialogs);

    // A dialog opened over the ones that hold the card (an error, a question) must not be covered by it: the card goes
    // into the dialogs' layer just over its topmost holder, and so under every dialog opened since.
    void SlipUnderNewerDialogs(Node card, Node[] holders)
    {
        int top = holders.Where(dialog => !dialog.IsDestroyed && dialog.Parent == dialogs).Select(dialog => dialog.SiblingIndex)
            .DefaultIfEmpty(-1).Max();
        if (top < 0 || !dialogs!.Children.Skip(top + 1).Any(node => !heldBy.ContainsKey(node)))
            return;
        card.SetParent(dialogs, keepWorld: true);
        card.SiblingIndex = top + 1;
    }

    static void TakeOff(Node card, Node? target)
    {
        var service = Instance;
        Node[] holders = [.. service.HoldersOf(card), .. target is null ? [] : service.HoldersOf(target)];
        holders = [.. holders.Distinct().Where(dialog => !dialog.IsDestroyed)];
        bool over = holders.Length > 0 && service.overDialogs is not null;
        card.SetParent(over ? service.overDialogs! : service.container, keepWorld: true);
        if (over)
            service.heldBy[card] = holders;
        else
            service.heldBy.Remove(card);
        Tween.CancelAll(card);
    }

    // A card that already flies over or among the dialogs is held by the dialogs that held its last flight.
    Node[] HoldersOf(Node node)
    {
        if (IsHeldLayer(node.Parent) && heldBy.TryGetValue(node, out var holders))
            return holders;
        if (overDialogs is not null && node.IsWithin(overDialogs))
            return [];
        for (Node? step = node; dialogs is not null && step is not null; step = step.Parent)
        {
            if (step.Parent == dialogs)
                return [step];
        }

        return [];
    }
}
