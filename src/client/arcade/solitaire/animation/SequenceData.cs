namespace Corvane.Client.Arcade;

public enum AnimationType { Position, Rotation, Scale }

/// <summary>One movement of a card. Its callback is told true when it completes and false when it is cancelled.</summary>
public sealed class SequenceData(
    AnimationType animationType, Action<bool>? callback, Curve easingCurve, float startDelay, float animationDuration)
{
    bool sequenceCompleted;

    public Vector3 TargetPosition { get; init; }

    public Quaternion TargetRotation { get; init; }

    public Vector3 TargetScale { get; init; }

    public float End => startDelay + animationDuration;

    /// <summary>Poses the set's target for that moment, and reports the end the first time it is reached.</summary>
    internal void Apply(AnimationSet set, float elapsed)
    {
        bool ended = elapsed >= End;
        float progress = ended ? 1 : elapsed <= startDelay ? 0 : (elapsed - startDelay) / animationDuration;
        Pose(set, Math.Clamp(easingCurve(progress), 0, 1));
        if (!ended || sequenceCompleted)
            return;

        sequenceCompleted = true;
        callback?.Invoke(true);
    }

    internal void Cancel() => callback?.Invoke(false);

    void Pose(AnimationSet set, float blend)
    {
        switch (animationType)
        {
            case AnimationType.Position:
                set.Target.Position = Vector3.Lerp(set.StartingPosition, TargetPosition, blend);
                break;
            case AnimationType.Rotation:
                // A card left a hair's breadth off its rotation would be drawn blurred.
                set.Target.Rotation = blend < 1 ? Quaternion.Slerp(set.StartingRotation, TargetRotation, blend) : TargetRotation;
                break;
            case AnimationType.Scale:
                set.Target.LocalScale = Vector3.Lerp(set.StartingScale, TargetScale, blend);
                break;
        }
    }
}
