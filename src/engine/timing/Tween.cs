/*
 * Animates values by calling a delegate with eased progress until a duration has passed. Creating
 * a tween adds it to the app's list, whose Advance moves each one on by the given seconds. Eased,
 * Delayed and OnComplete return the same tween, so they chain after creation. Cancelling only
 * clears a flag; the list drops stopped tweens at the end of a pass.
 */
namespace Corvane.Engine;

/// <summary>
/// A value that changes over time, from what it is at the call to an exact end. A tween is keyed by a node: it goes on
/// while that node is inactive and ends silently with it.
/// </summary>
public sealed class Tween
{
    readonly Node owner;
    readonly float duration;
    readonly Action<float>? apply;
    Curve curve = Ease.Linear;
    Action? completed;
    float elapsed;

    Tween(Node owner, float duration, Action<float>? apply)
    {
        (this.owner, this.duration, this.apply) = (owner, duration, apply);
        App.Current.Tweens.Add(this);
    }

    /// <summary>
    /// Once false it stays false, as nothing sets it back; a destroyed owner stops the tween
    /// without running its completions.
    /// </summary>
    public bool IsRunning { get => field && !owner.IsDestroyed; private set; } = true;

    public static Tween Value(Node owner, float from, float to, float seconds, Action<float> update) =>
        new(owner, seconds, t => update(float.Lerp(from, to, t)));

    public static Tween Value(Node owner, Color from, Color to, float seconds, Action<Color> update) =>
        new(owner, seconds, t => update(Color.Lerp(from, to, t)));

    public static Tween Value(Node owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> update) =>
        new(owner, seconds, t => update(Vector3.Lerp(from, to, t)));

    /// <summary>
    /// Reads the colour anew at each step, so changes that other code makes to red, green or blue
    /// survive the fade.
    /// </summary>
    public static Tween Alpha(Graphic graphic, float to, float seconds) =>
        Value(graphic.Node, graphic.Color.A, to, seconds, alpha => graphic.Color = graphic.Color.WithAlpha(alpha));

    public static Tween GroupAlpha(Node node, float to, float seconds) =>
        Value(node, node.Alpha, to, seconds, alpha => node.Alpha = alpha);

    public static Tween Scale(Node node, Vector3 to, float seconds) =>
        Value(node, node.LocalScale, to, seconds, scale => node.LocalScale = scale);

    public static Tween MoveLocal(Node node, Vector3 to, float seconds) =>
        Value(node, node.LocalPosition, to, seconds, position => node.LocalPosition = position);

    public static Tween MoveAnchored(Node node, Vector2 to, float seconds) =>
        Value(node, new Vector3(node.AnchoredPosition, 0), new Vector3(to, 0), seconds,
            position => node.AnchoredPosition = position.AsVector2());

    /// <summary>
    /// Writes one axis and keeps the other as it is now, so tweens on both axes can run together.
    /// </summary>
    public static Tween MoveAnchored(Node node, Axis axis, float to, float seconds) =>
        Value(node, node.AnchoredPosition.On(axis), to, seconds,
            value => node.AnchoredPosition = node.AnchoredPosition.With(axis, value));

    public static Tween DelayedCall(Node owner, float seconds, Action call) => new Tween(owner, seconds, null).OnComplete(call);

    /// <summary>Ends every tween of a node where it stands; with <paramref name="complete"/> their completions run.</summary>
    public static void CancelAll(Node owner, bool complete = false)
    {
        foreach (var tween in App.Current.Tweens.Of(owner))
        {
            if (complete)
                tween.Complete();
            else
                tween.Cancel();
        }
    }

    public Tween Eased(Curve ease)
    {
        curve = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        // Time below zero is the delay: after Delayed(0.5f), elapsed climbs from -0.5 and nothing
        // is applied until it reaches 0. The start value is still the one read at creation.
        elapsed = -seconds;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        completed += action;
        return this;
    }

    public void Cancel() => IsRunning = false;

    internal bool BelongsTo(Node node) => owner == node;

    internal void Advance(float seconds)
    {
        if (!IsRunning || (elapsed += seconds) < 0)
            return;

        try
        {
            // The tolerance absorbs rounding in the summed time. A duration of 0 finishes here at
            // once, so the division below never sees it. The last step passes exactly 1, whatever
            // the curve would return.
            bool finished = elapsed >= duration - 1e-5f;
            apply?.Invoke(finished ? 1 : curve(elapsed / duration));
            if (finished)
                Complete();
        }
        catch (Exception exception)
        {
            Cancel();
            App.Report(exception);
        }
    }

    void Complete()
    {
        if (!IsRunning)
            return;

        // Stops first, so a completion that cancels or completes its owner's tweens cannot run
        // this one again.
        Cancel();
        completed?.Invoke();
    }
}

sealed class TweenList
{
    readonly List<Tween> tweens = [];

    public bool Any => tweens.Count > 0;

    public void Add(Tween tween) => tweens.Add(tween);

    /// <summary>
    /// FindAll builds a new list, so completions run by CancelAll may add tweens while it loops.
    /// </summary>
    public List<Tween> Of(Node owner) => tweens.FindAll(tween => tween.BelongsTo(owner));

    public void Advance(float seconds)
    {
        // The count is taken beforehand: tweens added by a callback go to the end and first
        // advance in the next pass.
        for (int i = 0, count = tweens.Count; i < count; i++)
            tweens[i].Advance(seconds);
        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
