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

    /// <summary>How long <see cref="DrawAhead"/> holds back frames that lack something.</summary>
    public const float MaxHeldSeconds = 0.5f;

    [ThreadStatic] static App? current;
    static int slotCount;

    readonly List<IAppService> services = [];
    readonly List<IDisposable> disposables = [];
    readonly StillCollector? collector;
    object?[] slots = new object?[256];
    long drawnRevision = -1;
    long? heldSince;
    bool held;
    bool disposed;

    // What changed since the last frame: everything, or only what lies in these areas of the stage.
    bool changedWhole = true;
    readonly ChangedAreas changedAreas = new();
    readonly List<SKRectI> damagedAreas = [];

    public App(Platform platform)
    {
        Platform = platform;
        ScreenWidth = platform.ScreenWidth;
        ScreenHeight = platform.ScreenHeight;
        MakeCurrent();
        Stage = Node.CreateStage();
        Input = new InputRouter(this);
        collector = platform.CollectsWhenStill ? new StillCollector() : null;
    }

    /// <summary>Raised, after logging, for every exception that escapes a callback, routine or tween.</summary>
    public event Action<Exception>? ExceptionCaught;

    /// <summary>The app that was last created, stepped or made current on this thread.</summary>
    public static App Current => current ?? throw new InvalidOperationException("No app is running on this thread.");

    /// <summary>Leaves this thread with no current app.</summary>
    internal static void LeaveThread() => current = null;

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
            ChangeWhole();
        }
    }

    /// <summary>
    /// Once set, the host ends the app after a moment in which it goes on stepping while something holds the quit
    /// (<see cref="QuitHolds"/>), so that what the components send from <see cref="Component.OnAppQuitting"/> can still
    /// leave. Input is dropped from then on.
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

    /// <summary>
    /// Whether something visible changed since the last frame, or a frame that <see cref="DrawAhead"/> held back has waited
    /// for as long as it may.
    /// </summary>
    public bool NeedsRedraw => !Minimised && (drawnRevision != Revision || held && HoldIsOver);

    /// <summary>
    /// In how many seconds, from the end of the last step, something shown changes by itself, as its components said
    /// with <see cref="Time.ChangesIn"/>; null when none said so.
    /// </summary>
    public float? NextChangeIn { get; private set; }

    /// <summary>Whether a tween runs, which moves something in every frame until it ends.</summary>
    public bool IsTweening => Tweens.Any;

    /// <summary>Whether rasters are being painted on other threads for a frame to come.</summary>
    public bool IsPaintingAhead => Renderer.Rasters.IsPaintingAhead;

    /// <summary>How many pictures have been painted at a size so far, here or ahead; one painted again counts again.</summary>
    public long PicturesPainted => Renderer.Rasters.Painted;

    /// <summary>
    /// The part of the screen, in pixels from the top-left corner, outside which the next frame would look as the last
    /// one did; null when that is the whole screen. A host that keeps its pixels from frame to frame may draw only this,
    /// or only the <see cref="DamagedAreas"/> within it.
    /// </summary>
    public SKRectI? Damage => changedWhole ? null : ToScreen(changedAreas.Bounds);

    /// <summary>
    /// The separate parts of <see cref="Damage"/> that changed, apart from one another and a few at most; null when the
    /// whole screen did. The list is the app's own and changes with the next frame.
    /// </summary>
    public IReadOnlyList<SKRectI>? DamagedAreas
    {
        get
        {
            if (changedWhole)
                return null;

            // What changed off the screen is left out, unless nothing else did.
            damagedAreas.Clear();
            for (int i = 0; i < changedAreas.Count; i++)
            {
                if (ToScreen(changedAreas[i]) is { Width: > 0, Height: > 0 } area)
                    damagedAreas.Add(area);
            }
            if (damagedAreas.Count == 0)
                damagedAreas.Add(ToScreen(changedAreas.Bounds));
            return damagedAreas;
        }
    }

    /// <summary>Grows whenever something visible changes.</summary>
    public long Revision { get; internal set; }

    internal FrameClock Clock { get; } = new();

    internal FrameCallbacks Callbacks { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal TweenList Tweens { get; } = new();

    internal Renderer Renderer { get; } = new();

    /// <summary>Asks for the scene to be drawn again.</summary>
    public static void Invalidate() => Current.ChangeWhole();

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
        NextChangeIn = null;
        collector?.BeforeFrame(Revision, Input.HasPendingInput, Clock.Now);
        // What was left out for them is drawn again by what kept it, as the frame that left it out said.
        if (Renderer.Rasters.Collect())
            ChangeWhole(keepLayers: true);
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

    /// <summary>
    /// Draws the scene over a canvas that has the screen's size, within its clip. A canvas that still shows the last
    /// frame needs only <see cref="Damage"/> drawn again.
    /// </summary>
    public void Draw(SKCanvas canvas)
    {
        MakeCurrent();
        drawnRevision = Revision;
        changedWhole = false;
        changedAreas.Clear();
        Renderer.Draw(canvas, Stage, new(ScreenWidth, ScreenHeight));
    }

    /// <summary>
    /// Draws as a window should, never stalling on a picture: what has not been painted at its size yet is painted on
    /// another thread and left out, and a later frame shows it. Returns false for a frame that lacks something, which is
    /// better not shown, until such frames have gone on for <see cref="MaxHeldSeconds"/>. Like <see cref="Draw"/>, it
    /// draws within the canvas's clip.
    /// </summary>
    public bool DrawAhead(SKCanvas canvas)
    {
        MakeCurrent();
        drawnRevision = Revision;
        changedWhole = false;
        changedAreas.Clear();
        if (Renderer.Draw(canvas, Stage, new(ScreenWidth, ScreenHeight), paintAhead: true))
        {
            (heldSince, held) = (null, false);
            return true;
        }

        // What the canvas holds now was not shown, so the next frame is drawn and shown whole.
        changedWhole = true;

        // Held, the frame counts as drawn all the same, or the window would draw it again at the display's pace while
        // the pictures are painted. It asks for a frame again once the hold is over, even if nothing else does.
        heldSince ??= Platform.Clock.GetTimestamp();
        held = !HoldIsOver;
        return !held;
    }

    /// <summary>On the platform's wall clock, since the painting takes real time whatever the game's clock says.</summary>
    bool HoldIsOver => heldSince is { } since && Platform.Clock.GetElapsedTime(since).TotalSeconds >= MaxHeldSeconds;

    /// <summary>An empty size, as a minimised window reports, is ignored.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;

        (ScreenWidth, ScreenHeight) = (width, height);
        ChangeWhole();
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

    internal void ExpectChange(float seconds) => NextChangeIn = Math.Max(0, Math.Min(seconds, NextChangeIn ?? float.MaxValue));

    /// <summary>Asks for a frame in which only this area of the stage changed.</summary>
    internal void Invalidate(Rect area)
    {
        Revision++;
        if (!changedWhole)
            changedAreas.Add(area);
    }

    /// <summary>An area of the stage in the screen's pixels from the top-left corner, within the screen.</summary>
    SKRectI ToScreen(Rect area)
    {
        // A pixel more on each side, for the rounding of rasters and the fringe of antialiasing.
        area = area.Inflate(2);
        return SKRectI.Intersect(
            SKRectI.Create(0, 0, ScreenWidth, ScreenHeight),
            SKRectI.Ceiling(new SKRect(area.XMin, ScreenHeight - area.YMax, area.XMax, ScreenHeight - area.YMin)));
    }

    /// <param name="keepLayers">
    /// Whether the drawings that nodes keep are still good: they are when the change came from a node, which told them.
    /// </param>
    internal void ChangeWhole(bool keepLayers = false)
    {
        if (!keepLayers)
            Renderer.ForgetLayers();
        Revision++;
        changedWhole = true;
        changedAreas.Clear();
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
