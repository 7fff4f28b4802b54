using Corvane.Art;
using SkiaSharp;

namespace Corvane.Client.Startup;

/// <summary>The first scene.</summary>
static class BootstrapScene
{
    [Scene("Bootstrap")]
    static Node Build()
    {
        var root = new Node("Bootstrap");
        root.Add<Canvas>();
        root.Add(new Image { Texture = Texture.Stretchable((canvas, size) => Splash.Paint(canvas, SKRect.Create(size))) });
        return root;
    }
}
