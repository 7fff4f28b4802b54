/*
 * Measures the work a frame causes rather than its pixels: bytes allocated, redraws asked for and
 * graphics visited. One test steps a settled scene many times; the other gives a clipped view far
 * more cells than it can show and records which of them the renderer looks at.
 */
using SkiaSharp;

namespace Corvane.Engine.Tests;

/// <summary>What a frame costs: nothing on a still screen, and nothing for what lies out of sight.</summary>
public sealed class DrawingCostTests : DrawnScreen
{
    [Fact]
    public void A_still_scene_draws_and_allocates_nothing_and_a_minimised_one_never_draws()
    {
        var screen = Scenes.Add(new Node());
        screen.Add<Canvas>();
        screen.Add<StackLayout>();
        var image = Nodes.Box(screen, 0, 0, 50, 50).Add(new Image { Texture = Red, AcceptsHits = true });
        app.App.Input.PointerMove(new(10, 90));
        // The scene is drawn and run for a second first, so that one-off work such as layout is
        // over before allocations are counted.
        Draw();
        app.Run(1);

        // This counter covers the current thread alone, so what other threads allocate cannot
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            app.App.Step(TestApp.FrameSeconds);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(app.App.NeedsRedraw);

        image.Color = Color.Black;
        Assert.True(app.App.NeedsRedraw);
        app.App.Minimised = true;
        // The colour change is still undrawn, yet a minimised app asks for no frame.
        Assert.False(app.App.NeedsRedraw);
    }

    [Fact]
    public void Drawing_and_hits_pass_over_cells_whose_reach_lies_out_of_sight()
    {
        var visits = new List<Node>();
        var view = Nodes.Box(null, 0, 0, 100, 100);
        view.ClipsChildren = true;
        var cells = Enumerable.Range(0, 200).Select(row =>
        {
            var cell = Nodes.Box(view, 0, row * 10, 100, 10);
            cell.SubtreeReach = 5;
            Nodes.Box(cell, 0, 0, 100, 10).Add(new CountedGraphic(visits) { AcceptsHits = true });
            return cell;
        }).ToList();

        Draw();

        // Cells 0 to 9 fill the view's 100 units. Cell 10 starts at 100, but its reach of 5 brings
        // it down to 95, so it is visited; cell 11 reaches only to 105. Distinct is there because
        // a graphic may be asked more than once.
        Assert.Equal(cells[..11], visits.Select(node => node.Parent!).Distinct());
        Assert.Same(cells[3], Input.HitTest(new(50, 35))?.Parent);
    }

    /// <summary>Notes each node whose graphic the renderer looked at.</summary>
    sealed class CountedGraphic(List<Node> visits) : Graphic
    {
        /// <summary>
        /// Reading the overhang is what counts as a visit, so a cell passed over as a whole leaves
        /// no trace in the list.
        /// </summary>
        protected internal override float Overhang
        {
            get
            {
                visits.Add(Node);
                return 0;
            }
        }

        protected internal override void Draw(in DrawContext context) { }
    }
}
