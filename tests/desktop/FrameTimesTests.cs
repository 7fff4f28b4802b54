/*
 * Checks how FrameTimes turns three timestamps per frame into lines of a file, and when those
 * lines get there. The test makes up its own times, so nothing waits for a real clock, and reads
 * the file while the writer still holds it open.
 */
using System.Diagnostics;
using System.Globalization;

namespace Corvane.Desktop.Tests;

public sealed class FrameTimesTests
{
    [Fact]
    public void Drawn_frames_are_written_a_line_each_and_reach_the_file_at_the_first_frame_that_draws_nothing_or_a_second_on()
    {
        var path = Path.GetTempFileName();
        try
        {
            long start = Stopwatch.GetTimestamp();
            // Turns milliseconds after the start into Stopwatch ticks, whose length depends on the
            // machine's Frequency.
            long At(double milliseconds) => start + (long)(milliseconds * Stopwatch.Frequency / 1000);
            using (var times = new FrameTimes(path))
            {
                times.Add(At(0), At(4), At(12.5), drawn: true);
                times.Add(At(17), At(18), At(40), drawn: true);
                Assert.Empty(Lines(path));

                times.Add(At(50), At(51), At(52), drawn: false);
                // Both times count from the frame's first stamp: 40 - 17 gives a frame of 23 ms
                // and 18 - 17 a stepping time of 1 ms.
                Assert.Equal([(12.5, 4.0), (23.0, 1.0)], Lines(path));

                times.Add(At(2000), At(2003), At(2010), drawn: true);
                Assert.Equal(3, Lines(path).Count);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Each line's frame and stepping times, once its wall-clock time is checked to be a Unix time of today's.</summary>
    static List<(double Frame, double Stepping)> Lines(string path)
    {
        // The share mode has to allow writing, since FrameTimes has the same file open.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(file);
        List<(double, double)> lines = [];
        while (reader.ReadLine() is { } line)
        {
            var parts = line.Split(' ').Select(part => double.Parse(part, CultureInfo.InvariantCulture)).ToArray();
            Assert.Equal(3, parts.Length);
            Assert.InRange(parts[0], DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 60, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 1);
            lines.Add((parts[1], parts[2]));
        }

        return lines;
    }
}
