using System.Drawing;
using SkiaSharp;

namespace Corvane.Desktop;

/// <summary>A way of getting what Skia draws into the window.</summary>
interface IPresenter : IDisposable
{
    string Name { get; }

    /// <summary>
    /// Draws one frame at the given size in pixels and shows it, unless the drawing returns false. A presenter that keeps
    /// the last frame's pixels may clip the drawing to <paramref name="damage"/> and show only that; the others draw
    /// everything.
    /// </summary>
    void Present(Size size, Func<SKCanvas, bool> draw, SKRectI? damage = null);
}
