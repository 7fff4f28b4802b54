using Corvane.Engine;

namespace Corvane.Desktop;

/// <summary>
/// Decides after each frame whether the frame loop keeps the display's pace or rests until input comes or the game's
/// next change by itself is due. Input keeps the pace for a moment, since more usually follows, and so do frames that
/// draw one after the other, which is motion. A frame drawn alone rests until the change that the game said comes
/// next, a bulb's step or a countdown's new second; where the game said nothing, the one frame after it looks for
/// motion. An animation left running so costs a frame or two at its own rate, not the display's.
/// </summary>
sealed class FramePace
{
    /// <summary>
    /// How long the loop rests at most when nothing moves, unless input comes first. The game's timers that do not say
    /// when they change are then at most this late: a poll, a routine's wait. Each waking costs a step, so the fewer
    /// the better; the game's clock takes no longer a step than this either (<see cref="App.MaxFrameSeconds"/>).
    /// </summary>
    public static readonly TimeSpan LongestRest = TimeSpan.FromSeconds(App.MaxFrameSeconds);

    /// <summary>
    /// How much later than a change is said to be due the loop wakes for it: by then the game's clock, a sum of rounded
    /// frame lengths, has surely passed it, and one step finds it, rather than a step that finds it not yet due.
    /// </summary>
    public static readonly TimeSpan Lateness = TimeSpan.FromMilliseconds(1);

    /// <summary>How long the full pace is kept after the last input, since more usually follows.</summary>
    public static readonly TimeSpan Afterglow = TimeSpan.FromSeconds(0.2);

    TimeSpan lastInput = TimeSpan.MinValue;
    bool drewBefore;

    /// <summary>Input came at this time of the loop's clock.</summary>
    public void Heard(TimeSpan now) => lastInput = now;

    /// <summary>How long the loop may rest after a frame; null while it keeps the display's pace.</summary>
    /// <param name="now">The loop's clock, on which input was heard.</param>
    /// <param name="drew">Whether the frame drew something.</param>
    /// <param name="busy">Whether the next frames have work: input waiting, a reply, pictures being painted, a tween running.</param>
    /// <param name="nextChangeIn">When the game said that something changes by itself, in seconds from now.</param>
    public TimeSpan? RestAfter(TimeSpan now, bool drew, bool busy, float? nextChangeIn)
    {
        bool moving = drew && drewBefore;
        drewBefore = drew;
        if (busy || moving || (lastInput != TimeSpan.MinValue && now - lastInput < Afterglow) || (drew && nextChangeIn is null))
            return null;

        var due = nextChangeIn is { } seconds ? TimeSpan.FromSeconds(Math.Max(seconds, 0)) + Lateness : LongestRest;
        return due < LongestRest ? due : LongestRest;
    }
}
