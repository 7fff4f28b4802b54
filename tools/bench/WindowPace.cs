using System.Diagnostics;

namespace Corvane.Tools;

/// <summary>
/// Runs frames no faster than the window does, so that the wall clock keeps up with the game's. What the game does off
/// the main thread (compiling code ahead, painting pictures) goes at the wall clock's pace, which frames that draw
/// nothing outrun many thousand times over.
/// </summary>
static class WindowPace
{
    static readonly TimeSpan Frame = TimeSpan.FromSeconds(TestApp.FrameSeconds);

    public static void LetPass(HeadlessPlayer player, float seconds)
    {
        for (float passed = 0; passed < seconds; passed += TestApp.FrameSeconds)
            Step(player);
    }

    public static void WaitUntil(HeadlessPlayer player, Func<bool> condition, float maxSeconds,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (float waited = 0; !condition(); waited += TestApp.FrameSeconds)
        {
            if (waited > maxSeconds)
                throw new HarnessException($"Still waiting after {maxSeconds} s of frames at the window's pace for {what}");
            Step(player);
        }
    }

    static void Step(HeadlessPlayer player)
    {
        long start = Stopwatch.GetTimestamp();
        player.Step();
        if (Frame - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } rest)
            Thread.Sleep(rest);
    }
}
