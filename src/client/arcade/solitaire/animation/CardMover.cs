namespace Corvane.Client.Arcade;

/// <summary>
/// Animates the solitaire cards: movements are scheduled under a key, and each key runs as one routine. Its node is the
/// layer in which cards travel between piles. The first mover outlives its scene and serves every later table.
/// </summary>
public sealed class CardMover : Component
{
    static readonly AppLocal<CardMover?> instance = new(() => null);

    readonly Dictionary<string, AnimationSet> animationSets = [];
    readonly OrderedDictionary<string, AnimationRoutine> activeRoutines = [];

    public readonly Curve sineInOut = Ease.InOutSine;
    public readonly Curve sineIn = progress => 1 - MathF.Cos(progress * MathF.PI / 2);
    public readonly Curve sineOut = progress => MathF.Sin(progress * MathF.PI / 2);

    /// <summary>Null until the first solitaire scene has been loaded.</summary>
    public static CardMover Instance => instance.Value!;

    public bool IsIdle => animationSets.Count == 0;

    public bool IsScheduled(string key) => animationSets.ContainsKey(key);

    public void SchedulePositionMovement(
        string key, Node target, Vector3 targetPosition, Action<bool>? callback, Curve? easing, float delay, float duration) =>
        ScheduleMovement(key, target,
            new(AnimationType.Position, callback, easing ?? sineInOut, delay, duration) { TargetPosition = targetPosition });

    public void ScheduleRotationMovement(
        string key, Node target, Quaternion targetRotation, Action<bool>? callback, Curve? easing, float delay, float duration) =>
        ScheduleMovement(key, target,
            new(AnimationType.Rotation, callback, easing ?? sineInOut, delay, duration) { TargetRotation = targetRotation });

    /// <summary>Only scales: the target is not moved to the parent and index that are named.</summary>
    public void ScheduleScaleMovement(string key, Node target, Vector3 targetScale, Node? finalParent, int childIndex,
        Action<bool>? callback, Curve? easing, float delay, float duration) =>
        ScheduleMovement(key, target,
            new(AnimationType.Scale, callback, easing ?? sineInOut, delay, duration) { TargetScale = targetScale });

    /// <summary>A key keeps the target that its first movement named.</summary>
    public void ScheduleMovement(string key, Node target, SequenceData sequence)
    {
        if (!animationSets.TryGetValue(key, out var set))
            animationSets[key] = set = new(target);
        set.Sequences.Add(sequence);
    }

    /// <summary>Runs a key. One that runs already carries on with what was added since, or is left alone when polite.</summary>
    public bool ExecuteScheduledMovement(string key, bool politely = false)
    {
        if (!IsScheduled(key) || (politely && activeRoutines.ContainsKey(key)))
            return false;

        if (!activeRoutines.TryGetValue(key, out var record))
            activeRoutines[key] = record = new(key);
        Restart(record);
        return true;
    }

    public void CancelScheduledMovements(string key)
    {
        if (!animationSets.Remove(key, out var set))
            return;

        if (activeRoutines.Remove(key, out var record))
            StopRoutine(record.ActiveSequenceRoutine);
        set.Sequences.ForEach(sequence => sequence.Cancel());
    }

    /// <summary>Schedules one change of position and runs it.</summary>
    public void Move(string key, Node target, Vector3 destination, float delay, float duration, Action arrived)
    {
        SchedulePositionMovement(key, target, destination, _ => arrived(), null, delay, duration);
        ExecuteScheduledMovement(key);
    }

    /// <summary>Takes a card out of its pile's node, so that it travels above the table.</summary>
    public void Lift(Node card) => card.SetParent(Node, keepWorld: true);

    /// <summary>Forgets every key without calling back, and destroys the lifted cards: for when a table's cards go.</summary>
    public void DropAll()
    {
        StopAllRoutines();
        animationSets.Clear();
        activeRoutines.Clear();
        Node.DestroyChildren();
    }

    /// <summary>Moves into a table, so that travelling cards have its scale and pass under the pop-ups.</summary>
    public void Enter(Node table)
    {
        Node.SetParent(table);
        (Node.LocalPosition, Node.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    /// <summary>Must be called before the table is destroyed.</summary>
    public void LeaveTable()
    {
        DropAll();
        Node.KeepAcrossScenes();
    }

    protected override void OnCreated()
    {
        if (instance.Value is { IsDestroyed: false })
        {
            Node.Destroy();
            return;
        }

        instance.Value = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnActivated()
    {
        foreach (var record in activeRoutines.Values.ToArray())
            Restart(record);
    }

    void Restart(AnimationRoutine record)
    {
        StopRoutine(record.ActiveSequenceRoutine);
        record.ActiveSequenceRoutine = StartRoutine(BeginMovement(record));
    }

    IEnumerator<Wait> BeginMovement(AnimationRoutine record)
    {
        if (!animationSets.TryGetValue(record.Key, out var set))
            yield break;

        if (record.Timestamp <= 0)
            set.RecordStartingPose();
        for (float elapsed = record.Timestamp, duration = set.Duration; elapsed < duration; elapsed += Time.Delta)
        {
            record.Timestamp = elapsed;
            set.Apply(elapsed);
            yield return Wait.NextFrame;
        }

        // The key is freed first, so that a callback can use it for the card's next movement.
        activeRoutines.Remove(record.Key);
        animationSets.Remove(record.Key);
        set.Apply(set.Duration);
    }

    sealed class AnimationRoutine(string key)
    {
        public string Key => key;

        public Routine? ActiveSequenceRoutine { get; set; }

        public float Timestamp { get; set; }
    }
}
