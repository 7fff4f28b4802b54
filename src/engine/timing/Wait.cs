namespace Corvane.Engine;

/// <summary>What a routine yields. Every wait but <see cref="EndOfFrame"/> lasts at least until the next frame.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float seconds = 0, Func<bool>? condition = null, Routine? routine = null) =>
        (Kind, Duration, Condition, Awaited) = (kind, seconds, condition, routine);

    public static Wait NextFrame => default;

    /// <summary>Resumes after this frame's layout.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    internal Routine? Awaited { get; }

    /// <summary>Resumes the moment the routine finishes, or in the next frame if it is stopped or already over.</summary>
    public static implicit operator Wait(Routine routine) => new(WaitKind.Routine, routine: routine);

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, condition: condition);
}

enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Condition,
    Routine,
}
