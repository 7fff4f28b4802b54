namespace Corvane.Client.Arcade;

/// <summary>The movements scheduled under one key, and the pose that they all start from.</summary>
sealed class AnimationSet(Node target)
{
    public List<SequenceData> Sequences { get; } = [];

    public Node Target => target;

    public Vector3 StartingPosition { get; private set; }

    public Quaternion StartingRotation { get; private set; } = Quaternion.Identity;

    public Vector3 StartingScale { get; private set; } = Vector3.One;

    public float Duration => Sequences.Max(sequence => sequence.End);

    public void RecordStartingPose() =>
        (StartingPosition, StartingRotation, StartingScale) = (target.Position, target.Rotation, target.LocalScale);

    /// <summary>A movement that a callback adds joins in from the next call.</summary>
    public void Apply(float elapsed)
    {
        foreach (var sequence in Sequences.ToArray())
            sequence.Apply(this, elapsed);
    }
}
