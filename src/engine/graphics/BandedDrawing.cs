using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// Draws large frames in software on several threads at once. The frame is recorded on the caller's thread, where the
/// scene lives, and then played back in horizontal bands of the target's pixels, a band to a thread. Each band plays the
/// whole record over the whole target with only its clip narrowed, so the bands touch no pixel of one another's and read
/// none of the target's, and each pixel comes out as drawing straight into it gives. The one exception is the
/// antialiased edge of a curved shape that a band's border cuts: the rasteriser then follows the curve in pieces, and a
/// few of its edge pixels may come out a shade apart, as at the border of any clip.
/// </summary>
/// <remarks>
/// A frame of a large window is bound by how fast one processor moves pixels through memory, not by the drawing's
/// arithmetic: spread over a few processors, it keeps the display's pace where one alone would miss it. Smaller frames,
/// a countdown's digits or a whole window of up to about 1600 x 900, are drawn straight, since handing them over would
/// cost more than it saves.
/// </remarks>
public sealed class BandedDrawing : IDisposable
{
    /// <summary>
    /// Fewer pixels than this are drawn straight on the caller's thread: one processor keeps the display's pace with them,
    /// and bands would only add the record and the processors' wait for memory, about a third more of a core while a
    /// 1536 x 864 window scrolls.
    /// </summary>
    public const int LeastBandedPixels = 3 << 19;

    /// <summary>About how many pixels each band of a larger frame is given: two for 1920 x 1080, three for 2560 x 1440.</summary>
    public const int PixelsPerBand = 1 << 20;

    /// <summary>At most this many bands: past it the memory, not the processors, sets the pace.</summary>
    public const int MostBands = 4;

    // Started only when a frame first needs them: a window that is never large has none.
    readonly Helper?[] helpers;
    readonly CountdownEvent finished = new(1);
    readonly SKPictureRecorder recorder = new();

    /// <summary>The drawing whose frame this thread records or draws now, if any.</summary>
    [ThreadStatic] static BandedDrawing? current;

    /// <summary>The frame whose bands are being drawn, or null between frames.</summary>
    Frame? playing;
    bool recording, disposed;

    /// <param name="bands">How many bands a large frame is cut into at most, the caller's thread drawing one of them.</param>
    public BandedDrawing(int bands) => helpers = new Helper?[Math.Clamp(bands, 1, MostBands) - 1];

    /// <summary>
    /// The drawing of the frame that this thread is drawing now, if any. Pixels that the frame draws for itself, as a node
    /// that keeps its drawing does, may be drawn through it too, in bands of their own, before the frame's are played.
    /// </summary>
    public static BandedDrawing? Current => current;

    /// <summary>As many bands as the processors allow, leaving one for the rest of the game.</summary>
    public static int BandsForThisMachine => Math.Clamp(Environment.ProcessorCount - 1, 1, MostBands);

    public int Bands => helpers.Length + 1;

    /// <summary>How many helper threads have been started so far.</summary>
    internal int HelpersStarted => helpers.Count(helper => helper is not null);

    /// <summary>
    /// Draws a frame into pixels laid out as <paramref name="format"/> says, within <paramref name="areas"/> if given, or
    /// all of them. Returns what <paramref name="draw"/> returns; when that is false, the pixels may be left as they were.
    /// </summary>
    /// <param name="areas">Apart from one another, as the app's damaged areas are.</param>
    public bool Draw(SKImageInfo format, nint target, int pitch, IReadOnlyList<SKRectI>? areas, Func<SKCanvas, bool> draw)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var screen = SKRectI.Create(format.Width, format.Height);
        IReadOnlyList<SKRectI> drawn = areas is null ? [screen] : [.. areas.Select(area => SKRectI.Intersect(area, screen)).Where(area => !area.IsEmpty)];
        long area = drawn.Sum(each => (long)each.Width * each.Height);
        int bands = BandsFor(area, Bands);
        var outer = current;
        current = this;
        try
        {
            return bands < 2 ? DrawStraight(format, target, pitch, areas, draw) : DrawBanded(format, target, pitch, areas, draw, drawn, area, bands);
        }
        finally
        {
            current = outer;
        }
    }

    static bool DrawStraight(SKImageInfo format, nint target, int pitch, IReadOnlyList<SKRectI>? areas, Func<SKCanvas, bool> draw)
    {
        using var surface = SKSurface.Create(format, target, pitch);
        if (areas is not null)
            surface.Canvas.ClipToAreas(areas);
        return draw(surface.Canvas);
    }

    bool DrawBanded(SKImageInfo format, nint target, int pitch, IReadOnlyList<SKRectI>? areas, Func<SKCanvas, bool> draw,
        IReadOnlyList<SKRectI> drawn, long area, int bands)
    {
        // A drawing within a frame being recorded, such as a kept drawing's, records apart, and is played before the frame.
        using var apart = recording ? new SKPictureRecorder() : null;
        var (recordWith, wasRecording) = (apart ?? recorder, recording);
        recording = true;
        SKPicture picture;
        try
        {
            var canvas = recordWith.BeginRecording(SKRect.Create(format.Width, format.Height));
            if (areas is not null)
                canvas.ClipToAreas(areas);
            bool whole = draw(canvas);
            picture = recordWith.EndRecording();
            if (!whole)
            {
                picture.Dispose();
                return false;
            }
        }
        finally
        {
            recording = wasRecording;
        }
        using var played = picture;

        // The bands go to whichever threads come first, this one too, so that a helper that the system is slow to wake
        // costs the frame no more than the band it takes. Each frame counts its own bands: a helper that comes late, with
        // a frame already drawn, finds none left in it.
        var frame = new Frame(picture, format, target, pitch, areas, Borders(drawn, area, bands));
        finished.Reset(bands);
        Volatile.Write(ref playing, frame);
        try
        {
            for (int i = 0; i < bands - 1; i++)
                (helpers[i] ??= new Helper(this, i + 1)).Wake();
            TakeBands(frame);
            finished.Wait();
        }
        finally
        {
            Volatile.Write(ref playing, null);
        }

        if (frame.Failures.FirstOrDefault(fault => fault is not null) is { } failure)
            throw new InvalidOperationException("A band of the frame failed to draw.", failure);
        return true;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        foreach (var helper in helpers)
            helper?.Stop();
        finished.Dispose();
        recorder.Dispose();
    }

    /// <summary>How many bands a frame of so many pixels is cut into, with at most <paramref name="most"/>; 1 draws it straight.</summary>
    internal static int BandsFor(long pixels, int most) =>
        pixels < LeastBandedPixels ? 1 : (int)Math.Min(most, Math.Max(2, pixels / PixelsPerBand));

    /// <summary>
    /// The rows at which the bands begin, and the row after the last, so that each band holds about as many of the
    /// areas' pixels as the next. A whole screen is so cut at the same rows every frame.
    /// </summary>
    internal static int[] Borders(IReadOnlyList<SKRectI> areas, long pixels, int bands)
    {
        int top = areas.Min(area => area.Top), bottom = areas.Max(area => area.Bottom);
        var borders = new int[bands + 1];
        (borders[0], borders[bands]) = (top, bottom);
        for (int i = 1; i < bands; i++)
        {
            // The first row above which the areas hold this band's share; rows only add pixels, so a halving finds it.
            long share = pixels * i / bands;
            var (low, high) = (borders[i - 1], bottom);
            while (low < high)
            {
                int middle = (low + high) / 2;
                if (PixelsAbove(areas, middle) < share)
                    low = middle + 1;
                else
                    high = middle;
            }
            borders[i] = low;
        }
        return borders;
    }

    static long PixelsAbove(IReadOnlyList<SKRectI> areas, int row) =>
        areas.Sum(area => (long)area.Width * Math.Clamp(row - area.Top, 0, area.Height));

    /// <summary>Draws bands of the frame until none is left to take.</summary>
    void TakeBands(Frame frame)
    {
        for (int band; (band = Interlocked.Increment(ref frame.NextBand) - 1) < frame.Count;)
        {
            frame.Failures[band] = frame.Play(band);
            finished.Signal();
        }
    }

    /// <summary>One frame's record and target, and the bands of it taken so far.</summary>
    sealed class Frame(SKPicture record, SKImageInfo info, nint pixels, int rowBytes, IReadOnlyList<SKRectI>? within, int[] rows)
    {
        public int NextBand;

        public int Count => rows.Length - 1;

        public Exception?[] Failures { get; } = new Exception?[rows.Length - 1];

        /// <summary>Plays the record into one band; returns what went wrong, if something did.</summary>
        public Exception? Play(int band)
        {
            try
            {
                using var surface = SKSurface.Create(info, pixels, rowBytes);
                if (within is not null)
                    surface.Canvas.ClipToAreas(within);
                surface.Canvas.ClipRect(new SKRectI(0, rows[band], info.Width, rows[band + 1]));
                surface.Canvas.DrawPicture(record);
                return null;
            }
            catch (Exception exception)
            {
                return exception;
            }
        }
    }

    /// <summary>A thread that helps draw the bands of each large frame, waiting in between.</summary>
    sealed class Helper
    {
        readonly BandedDrawing owner;
        readonly SemaphoreSlim go = new(0);
        readonly Thread thread;
        volatile bool stopping;

        public Helper(BandedDrawing owner, int index)
        {
            this.owner = owner;
            thread = new Thread(Run) { IsBackground = true, Name = $"Frame band {index}" };
            thread.Start();
        }

        public void Wake() => go.Release();

        public void Stop()
        {
            stopping = true;
            go.Release();
            thread.Join();
            go.Dispose();
        }

        void Run()
        {
            while (true)
            {
                go.Wait();
                if (stopping)
                    return;

                // Woken late, after the frame's bands were all taken or the frame was done, it finds none.
                if (Volatile.Read(ref owner.playing) is { } frame)
                    owner.TakeBands(frame);
            }
        }
    }
}
