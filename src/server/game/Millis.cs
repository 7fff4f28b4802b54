namespace Corvane.Server;

/// <summary>Lengths of time in milliseconds, the unit of the store and of the wire.</summary>
static class Millis
{
    public const long Second = 1000;
    public const long Minute = 60 * Second;
    public const long Hour = 60 * Minute;
    public const long Day = 24 * Hour;

    /// <summary>Noon UTC, which is that same date nearly everywhere.</summary>
    public static long At(DateOnly date) => new DateTimeOffset(date, new TimeOnly(12, 0), TimeSpan.Zero).ToUnixTimeMilliseconds();
}
