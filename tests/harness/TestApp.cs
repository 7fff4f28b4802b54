using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;

namespace Corvane.Harness;

/// <summary>
/// An app on a manual clock, with an empty scene. An exception that the engine catches is thrown again from the next
/// step or from disposal, so that it fails the test.
/// </summary>
public class TestApp : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    public static readonly DateTimeOffset StartTime = new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);

    readonly Queue<Exception> caught = new();

    /// <param name="configure">Changes the platform before the app is made.</param>
    /// <param name="clock">A clock to share, as with a server or with an earlier launch.</param>
    public TestApp(Func<Platform, Platform>? configure = null, FakeTimeProvider? clock = null)
    {
        Clock = clock ?? new FakeTimeProvider(StartTime);
        var platform = new Platform
        {
            Clock = Clock,
            Seed = 1,
            InlineWork = true,
            Content = System.Reflection.Assembly.Load("Corvane.Client"),
            Log = (level, line) => LogLines.Add((level, line)),
            OpenUrl = url =>
            {
                OpenedUrls.Add(url);
                return CanOpenUrls;
            },
        };
        App = new App(configure?.Invoke(platform) ?? platform);
        App.ExceptionCaught += caught.Enqueue;
    }

    /// <summary>Raised after each step with the real time that it took, for the benchmark.</summary>
    public event Action<TimeSpan>? Stepped;

    public App App { get; }

    public FakeTimeProvider Clock { get; }

    public List<(LogLevel Level, string Line)> LogLines { get; } = [];

    /// <summary>The addresses the game asked the machine to open, whether it could or not.</summary>
    public List<string> OpenedUrls { get; } = [];

    /// <summary>Whether the machine has something that opens links; a bare desktop may have nothing.</summary>
    public bool CanOpenUrls { get; set; } = true;

    /// <summary>Runs one frame and moves the wall clock along with it.</summary>
    public virtual void Step(float seconds = FrameSeconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        long start = Stopwatch.GetTimestamp();
        App.Step(seconds);
        Stepped?.Invoke(Stopwatch.GetElapsedTime(start));
        ThrowCaught();
    }

    public void Run(float seconds, float frameSeconds = FrameSeconds)
    {
        for (int frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-3f); frames > 0; frames--)
            Step(frameSeconds);
    }

    public void RunUntil(Func<bool> condition, float maxSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        App.MakeCurrent();
        for (float waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited > maxSeconds)
                throw new HarnessException($"Still waiting after {maxSeconds} s for: {what}");
            Step();
        }
    }

    /// <summary>Runs code that is meant to let exceptions escape to the engine, and returns them.</summary>
    public List<Exception> CollectExceptions(Action action)
    {
        List<Exception> collected = [];
        App.ExceptionCaught -= caught.Enqueue;
        App.ExceptionCaught += collected.Add;
        action();
        App.ExceptionCaught -= collected.Add;
        App.ExceptionCaught += caught.Enqueue;
        return collected;
    }

    public virtual void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
        ThrowCaught();
    }

    void ThrowCaught()
    {
        if (!caught.TryDequeue(out var exception))
            return;

        caught.Clear();
        throw new HarnessException($"The game threw: {exception.Message}", exception);
    }
}
