using System.Drawing;
using SkiaSharp;

namespace Corvane.Desktop;

/// <summary>A way of getting what Skia draws into the window.</summary>
interface IPresenter : IDisposable
{
    string Name { get; }

    /// <summary>
    /// Draws one frame at the given size in pixels and shows it, unless the drawing returns false. A presenter that keeps
    /// the last frame's pixels may clip the drawing to the <paramref name="damage"/>'s areas and show only those; the
    /// others draw everything, as all do when it is null.
    /// </summary>
    void Present(Size size, Func<SKCanvas, bool> draw, IReadOnlyList<SKRectI>? damage = null);
}
