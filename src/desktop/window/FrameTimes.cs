using System.Diagnostics;
using System.Globalization;

namespace Corvane.Desktop;

/// <summary>
/// Writes how long each drawn frame took to the file that <c>CORVANE_FRAME_TIMES</c> names, for the tools that measure
/// the real window from outside: a line a frame, the wall clock's Unix time in seconds at its end, the whole frame in
/// milliseconds and the part of it spent stepping. Lines reach the file a second at a time while frames are drawn, and at
/// the first frame that draws nothing, so that writing them costs next to nothing and none waits for the next drawing.
/// </summary>
sealed class FrameTimes : IDisposable
{
    const string Variable = "CORVANE_FRAME_TIMES";

    readonly StreamWriter file;
    long flushed = Stopwatch.GetTimestamp();
    bool unflushed;

    internal FrameTimes(string path) => file = new StreamWriter(path, append: true) { AutoFlush = false };

    /// <summary>The recorder that the environment asks for, or none.</summary>
    public static FrameTimes? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? new FrameTimes(path) : null;

    /// <summary>Called after every frame, drawn or not, so that what was written reaches the file while the loop rests.</summary>
    public void Add(long start, long stepped, long end, bool drawn)
    {
        if (drawn)
        {
            double now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;
            file.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{now:0.000} {Stopwatch.GetElapsedTime(start, end).TotalMilliseconds:0.00} {Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds:0.00}"));
            unflushed = true;
        }

        if (unflushed && (!drawn || Stopwatch.GetElapsedTime(flushed, end) > TimeSpan.FromSeconds(1)))
        {
            file.Flush();
            (flushed, unflushed) = (end, false);
        }
    }

    public void Dispose() => file.Dispose();
}
