using System.Globalization;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// One running game: its scene, its clock and everything that is static to the code inside it. The host feeds it
/// input, calls <see cref="Step"/> once a frame, and calls <see cref="Draw"/> when <see cref="NeedsRedraw"/> says so.
/// </summary>
public sealed class App : IDisposable
{
    /// <summary>The longest frame the game sees; a stalled window must not make animations jump.</summary>
    public const float MaxFrameSeconds = 0.1f;

    [ThreadStatic] static App? current;
    static int slotCount;

    readonly List<IAppService> services = [];
    readonly List<IDisposable> disposables = [];
    object?[] slots = new object?[256];
    long drawnRevision = -1;
    bool disposed;

    public App(Platform platform)
    {
        Platform = platform;
        ScreenWidth = platform.ScreenWidth;
        ScreenHeight = platform.ScreenHeight;
        MakeCurrent();
        Stage = Node.CreateStage();
        Input = new InputRouter(this);
    }

    /// <summary>Raised, after logging, for every exception that escapes a callback, routine or tween.</summary>
    public event Action<Exception>? ExceptionCaught;

    /// <summary>The app that was last created, stepped or made current on this thread.</summary>
    public static App Current => current ?? throw new InvalidOperationException("No app is running on this thread.");

    public Platform Platform { get; }

    /// <summary>The culture that dates and numbers are written in: the platform's, until the game chooses another.</summary>
    public CultureInfo Culture
    {
        get => field ?? Platform.Culture;
        set
        {
            field = value;
            MakeCurrent();
        }
    }

    public InputRouter Input { get; }

    /// <summary>The parent of all root nodes. Its space is the screen: pixels from the bottom-left corner, y up.</summary>
    public Node Stage { get; }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool Minimised
    {
        get;
        set
        {
            field = value;
            Revision++;
        }
    }

    /// <summary>
    /// Once set, the host ends the app after a moment in which it goes on stepping while background work is out, so that
    /// what the components send from <see cref="Component.OnAppQuitting"/> can still leave. Input is dropped from then on.
    /// </summary>
    public bool QuitRequested
    {
        get;
        set
        {
            bool first = value && !field;
            field = value;
            if (first)
                NotifyQuitting();
        }
    }

    public bool NeedsRedraw => !Minimised && drawnRevision != Revision;

    /// <summary>Grows whenever something visible changes.</summary>
    public long Revision { get; internal set; }

    internal FrameClock Clock { get; } = new();

    internal FrameCallbacks Callbacks { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal TweenList Tweens { get; } = new();

    internal Renderer Renderer { get; } = new();

    /// <summary>Asks for the scene to be drawn again.</summary>
    public static void Invalidate() => Current.Revision++;

    /// <summary>Runs a callback so that its exception is reported instead of reaching the caller.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    public static void Report(Exception exception)
    {
        Log.Error(exception.ToString());
        Current.ExceptionCaught?.Invoke(exception);
    }

    public void MakeCurrent()
    {
        current = this;
        if (!ReferenceEquals(CultureInfo.CurrentCulture, Culture))
            CultureInfo.CurrentCulture = Culture;
    }

    /// <summary>Runs one frame.</summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        Clock.Advance(seconds);
        for (int i = 0; i < services.Count; i++)
            Guard(services[i], static service => service.BeforeFrame());

        // Once the game is quitting its window counts as closed, though a few frames may still run.
        if (QuitRequested)
            Input.Discard();
        else
            Input.Dispatch();
        Callbacks.RunStarts();
        Callbacks.RunFrame();
        Tweens.Advance(Clock.Delta);
        Routines.Resume(endOfFrame: false);
        Callbacks.RunStarts();
        Callbacks.RunLateFrame();
        Layout.Settle(Stage);
        Routines.Resume(endOfFrame: true);
        Layout.Settle(Stage);
    }

    /// <summary>Draws the scene over the whole of a canvas that has the screen's size.</summary>
    public void Draw(SKCanvas canvas)
    {
        MakeCurrent();
        drawnRevision = Revision;
        Renderer.Draw(canvas, Stage, ScreenHeight);
    }

    /// <summary>An empty size, as a minimised window reports, is ignored.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;

        (ScreenWidth, ScreenHeight) = (width, height);
        Revision++;
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;

        MakeCurrent();
        HasFocus = focused;
        if (!focused)
            Input.CancelPress();
        foreach (var component in Stage.GetAllInChildren<Component>())
            component.NotifyAppFocus(focused);
    }

    void NotifyQuitting()
    {
        MakeCurrent();
        foreach (var component in Stage.GetAllInChildren<Component>())
            component.NotifyAppQuitting();
    }

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        MakeCurrent();
        for (int i = disposables.Count - 1; i >= 0; i--)
            disposables[i].Dispose();
        Renderer.Dispose();
    }

    internal static int ReserveSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal object? GetSlot(int slot) => slot < slots.Length ? slots[slot] : null;

    internal void SetSlot(int slot, object box, object? initialValue)
    {
        if (slot >= slots.Length)
            Array.Resize(ref slots, slot * 2);
        slots[slot] = box;
        if (initialValue is IAppService service)
            services.Add(service);
        if (initialValue is IDisposable disposable)
            disposables.Add(disposable);
    }
}
