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
/// arithmetic: spread over a few processors, it keeps the display's pace where one alone would miss it. Small frames,
/// a countdown's digits, are drawn straight, since handing them over would cost more than it saves.
/// </remarks>
public sealed class BandedDrawing : IDisposable
{
    /// <summary>Fewer pixels than this are drawn straight on the caller's thread.</summary>
    public const int LeastBandedPixels = 1 << 19;

    /// <summary>At most this many bands: past it the memory, not the processors, sets the pace.</summary>
    public const int MostBands = 4;

    readonly Band[] helpers;
    readonly CountdownEvent finished = new(1);
    readonly SKPictureRecorder recorder = new();
    SKPicture? record;
    SKImageInfo info;
    nint pixels;
    int rowBytes;
    IReadOnlyList<SKRectI>? within;
    bool disposed;

    /// <param name="bands">How many bands a large frame is cut into, the caller's thread drawing one of them.</param>
    public BandedDrawing(int bands)
    {
        helpers = new Band[Math.Clamp(bands, 1, MostBands) - 1];
        for (int i = 0; i < helpers.Length; i++)
            helpers[i] = new Band(this, i + 1);
    }

    /// <summary>As many bands as the processors allow, leaving one for the rest of the game.</summary>
    public static int BandsForThisMachine => Math.Clamp(Environment.ProcessorCount - 1, 1, MostBands);

    public int Bands => helpers.Length + 1;

    /// <summary>
    /// Draws a frame into pixels laid out as <paramref name="format"/> says, within <paramref name="areas"/> if given, or
    /// all of them. Returns what <paramref name="draw"/> returns; when that is false, the pixels may be left as they were.
    /// </summary>
    public bool Draw(SKImageInfo format, nint target, int pitch, IReadOnlyList<SKRectI>? areas, Func<SKCanvas, bool> draw)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var bounds = areas is null ? SKRectI.Create(format.Width, format.Height) : Union(areas);
        bounds.Intersect(SKRectI.Create(format.Width, format.Height));
        long area = (long)bounds.Width * bounds.Height;
        int bands = area < LeastBandedPixels ? 1 : (int)Math.Min(Bands, Math.Min(area / (LeastBandedPixels / 2), bounds.Height));
        if (bands < 2)
        {
            using var surface = SKSurface.Create(format, target, pitch);
            if (areas is not null)
                surface.Canvas.ClipToAreas(areas);
            return draw(surface.Canvas);
        }

        var canvas = recorder.BeginRecording(SKRect.Create(format.Width, format.Height));
        if (areas is not null)
            canvas.ClipToAreas(areas);
        bool whole = draw(canvas);
        using var picture = recorder.EndRecording();
        if (!whole)
            return false;

        (record, info, pixels, rowBytes, within) = (picture, format, target, pitch, areas);
        try
        {
            finished.Reset(bands);
            for (int i = 1; i < bands; i++)
                helpers[i - 1].Start(BandOf(bounds, i, bands));
            Exception? failure = Play(BandOf(bounds, 0, bands));
            finished.Wait();
            failure ??= helpers.Take(bands - 1).Select(helper => helper.Failure).FirstOrDefault(fault => fault is not null);
            if (failure is not null)
                throw new InvalidOperationException("A band of the frame failed to draw.", failure);
            return true;
        }
        finally
        {
            (record, within) = (null, null);
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        foreach (var helper in helpers)
            helper.Stop();
        finished.Dispose();
        recorder.Dispose();
    }

    /// <summary>The rows of band <paramref name="index"/> of <paramref name="count"/>, as even as whole rows allow.</summary>
    internal static SKRectI BandOf(SKRectI bounds, int index, int count) =>
        new(bounds.Left, bounds.Top + bounds.Height * index / count, bounds.Right, bounds.Top + bounds.Height * (index + 1) / count);

    static SKRectI Union(IReadOnlyList<SKRectI> areas)
    {
        var union = SKRectI.Empty;
        foreach (var area in areas)
            union = union.IsEmpty ? area : SKRectI.Union(union, area);
        return union;
    }

    /// <summary>Plays the record into one band; returns what went wrong, if something did, and signals the band done.</summary>
    Exception? Play(SKRectI band)
    {
        try
        {
            using var surface = SKSurface.Create(info, pixels, rowBytes);
            if (within is not null)
                surface.Canvas.ClipToAreas(within);
            surface.Canvas.ClipRect(band);
            surface.Canvas.DrawPicture(record);
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
        finally
        {
            finished.Signal();
        }
    }

    /// <summary>A thread that draws one band of each large frame, waiting in between.</summary>
    sealed class Band
    {
        readonly BandedDrawing owner;
        readonly SemaphoreSlim go = new(0);
        readonly Thread thread;
        SKRectI rows;
        volatile bool stopping;

        public Band(BandedDrawing owner, int index)
        {
            this.owner = owner;
            thread = new Thread(Run) { IsBackground = true, Name = $"Frame band {index}" };
            thread.Start();
        }

        public Exception? Failure { get; private set; }

        public void Start(SKRectI band)
        {
            (rows, Failure) = (band, null);
            go.Release();
        }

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
                Failure = owner.Play(rows);
            }
        }
    }
}
