/*
 * Builds small working controls for the engine's tests: labels, hit-testable controls, text fields
 * and scroll views. Each helper adds its components to a node that the caller has placed, and List
 * combines Scroll, StackLayout and Control into a ready list.
 */
namespace Corvane.Engine.Tests;

/// <summary>Bare controls, placed like <see cref="Nodes.Box"/>.</summary>
static class Controls
{
    public static readonly Font Inter = new(Art.Typefaces.Medium, Art.Typefaces.Bold);

    public static Label Text(Node node, string text) => node.Add(new Label { Font = Inter, Text = text });

    public static T Control<T>(Node node, string text = "") where T : Component, new()
    {
        // The label is added first and made to accept hits, which gives the control something for
        // the pointer to land on.
        Text(node, text).AcceptsHits = true;
        return node.Add<T>();
    }

    public static TextInput Field(Node node)
    {
        node.Add<HitArea>();
        return node.Add(new TextInput(Text(node, "")));
    }

    /// <summary>Makes a node a scroll view, with empty content that is stretched across the other axis.</summary>
    public static ScrollView Scroll(Node node, Axis axis)
    {
        var topLeft = Vector2.UnitY;
        var viewport = new Node("Viewport") { Pivot = topLeft, ClipsChildren = true };
        viewport.SetAnchors(Vector2.Zero, Vector2.One);
        viewport.Add<HitArea>();
        viewport.SetParent(node);

        var vertical = axis == Axis.Vertical;
        var content = new Node("Content") { Pivot = topLeft };
        // A vertical view pins its content to the top edge at full width, from (0, 1) to (1, 1); a
        // horizontal one pins it to the left edge at full height, from (0, 0) to (0, 1).
        content.SetAnchors(vertical ? topLeft : Vector2.Zero, vertical ? Vector2.One : topLeft);
        content.SetParent(viewport);
        return node.Add(new ScrollView { Viewport = viewport, Content = content, Horizontal = !vertical, Vertical = vertical });
    }

    /// <summary>A view of 200 x 200 at (100, 100) over buttons 50 high named "Row 0", "Row 1" and so on.</summary>
    public static ScrollView List(int rows, Node? parent = null)
    {
        var view = Scroll(Nodes.Box(parent, 100, 100, 200, 200, "list"), Axis.Vertical);
        view.Content.Add(new StackLayout { Direction = Axis.Vertical, Stretch = true });
        // The content grows with its rows, so ten of them need at least 500 in a view of 200.
        // Stretch supplies the width that the boxes leave at 0.
        view.Content.Vertical.FitContent = true;
        for (var i = 0; i < rows; i++)
            Control<Button>(Nodes.Box(view.Content, 0, 0, 0, 50), $"Row {i}");
        return view;
    }
}
