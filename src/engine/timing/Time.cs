namespace Corvane.Engine;

/// <summary>The running app's clocks. The frame clocks stand still within a frame.</summary>
public static class Time
{
    /// <summary>Game time in seconds since the app started.</summary>
    public static float Now => (float)App.Current.Clock.Now;

    /// <summary>The length of this frame in game time.</summary>
    public static float Delta => App.Current.Clock.Delta;

    /// <summary>Seconds since the app started, including stalls that game time skips.</summary>
    public static float Real => (float)App.Current.Clock.Real;

    public static long FrameCount => App.Current.Clock.Frame;

    /// <summary>
    /// Whether game time passed a whole second in this frame. A countdown that changes only then draws together with
    /// every other, at most once a second.
    /// </summary>
    public static bool PassedWholeSecond => App.Current.Clock.PassedWholeSecond;

    /// <summary>
    /// Says that something shown will change by itself in so many seconds, a bulb or a caret say, so that a host that
    /// rests between frames wakes for it then rather than keeping the display's pace. Said again in every frame that
    /// it still holds; the earliest of a frame counts.
    /// </summary>
    public static void ChangesIn(float seconds) => App.Current.ExpectChange(seconds);

    public static DateTime UtcNow => App.Current.Platform.Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => ToLocal(UtcNow);

    public static TimeZoneInfo Zone => App.Current.Platform.Clock.LocalTimeZone;

    /// <summary>Converts to the app's zone. A local time, and the earliest time, which means "unset", stay as they are.</summary>
    public static DateTime ToLocal(DateTime time) =>
        time.Kind == DateTimeKind.Local || time == DateTime.MinValue
            ? time
            : Shift(time, Zone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Utc)), DateTimeKind.Local);

    /// <summary>The inverse of <see cref="ToLocal"/>.</summary>
    public static DateTime ToUtc(DateTime time) =>
        time.Kind == DateTimeKind.Utc || time == DateTime.MinValue
            ? time
            : Shift(time, -Zone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified)), DateTimeKind.Utc);

    static DateTime Shift(DateTime time, TimeSpan offset, DateTimeKind kind) =>
        new(Math.Clamp(time.Ticks + offset.Ticks, 0, DateTime.MaxValue.Ticks), kind);
}

sealed class FrameClock
{
    public double Now { get; private set; }

    public double Real { get; private set; }

    public float Delta { get; private set; }

    public long Frame { get; private set; }

    public bool PassedWholeSecond => Math.Floor(Now) != Math.Floor(Now - Delta);

    public void Advance(float seconds)
    {
        Delta = Math.Clamp(seconds, 0, App.MaxFrameSeconds);
        Now += Delta;
        Real += seconds;
        Frame++;
    }
}
