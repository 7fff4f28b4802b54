/*
 * Builds the first scene's node tree and the template for the engine node. One BootstrapView ties
 * the scene together: both landing pages are built from it, the Bind calls store nodes in its
 * fields, and the BootstrapManager receives it to drive start-up.
 */
using SkiaSharp;

namespace Corvane.Client.Startup;

/// <summary>The first scene: the landing page under the loading screen. It brings the services that outlive scenes.</summary>
static class BootstrapScene
{
    /// <summary>
    /// Used both to register the template and to load it, so the two can't drift apart.
    /// </summary>
    const string EngineTemplate = "Prefabs/Engine";

    static readonly Texture lockup = Texture.Stretchable((canvas, size) => Splash.PaintLockup(canvas, SKRect.Create(size)));

    [Scene("Bootstrap")]
    static Node Build()
    {
        // Has to exist before the tree, because the Bind calls write into its fields while the
        // tree is being built.
        var view = new BootstrapView { landingPageNewsBundles = TutorialPages.All };
        return SceneFrame.Of("Bootstrap",
            new Node("EngineLoader").With(new EngineLoader { EngineTemplate = Templates.Load(EngineTemplate) }),
            new Node("Landing").Fill().With(view).With(new BootstrapManager { bootstrapView = view }).Holding(
                Panels.Ground(LandingPageTemplate.Build(view)).Named("Landscape").Bind(out view.landscapeCanvas),
                Panels.Ground(LandingPageTemplate.Build(view)).Named("Portrait").Hidden().Bind(out view.portraitCanvas),
                new Node("Splash").Fill().Bind(out view.splashCanvas).Holding(
                    new Node("LoadingScreen").Fill().Background(Palette.Ground).Solid().Bind(out view.loadingScreenBack).Holding(
                        new Node("Lockup").Fill().Background(lockup).Bind(out view.splashLockup).Holding(
                            Indicators.Spinner().Pin(Alignment.MiddleCenter, 0, -120).Bind(out view.spinner))))));
    }

    [Template(EngineTemplate)]
    static Node BuildEngine()
    {
        // Made ahead of the node because the same object both receives the node through Bind and
        // is attached to it. The background starts at alpha 0, so the overlay hides nothing until
        // a fade.
        var fade = new ScreenFadeOverlay();
        return new Node("Engine").With(new Canvas())
            .With(new EngineSingleton()).With(new LogManager())
            .With(new RoutineRunner()).With(new TextureLoader()).With(new AudioPlayer())
            .Holding(new Node("Fade").Fill().Background(Palette.Ground.WithAlpha(0)).Bind(out fade.fadeOverlay).With(fade));
    }
}
