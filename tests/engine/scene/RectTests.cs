/*
 * Checks the rectangles, corners and positions that nodes work out from anchors, offsets, scale,
 * rotation and parent. Nodes.Box places a node by its lower left corner and size, and y grows
 * upwards. The results are read straight after the change, without a step.
 */
namespace Corvane.Engine.Tests;

public class RectTests
{
    [Fact]
    public void Stretched_nodes_follow_their_parent_and_an_offset_keeps_the_other_edge()
    {
        using var app = new TestApp();
        var parent = Nodes.Box(null, 100, 50, 200, 100);
        var child = new Node { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        child.SetParent(parent);

        child.OffsetMin = new(10, 20);
        child.OffsetMax = new(-30, 0);
        parent.Width = 400;

        // The parent now spans 100 to 500 by 50 to 150. The offsets move the child's edges to 110
        // and 470, and to 70 and 150, which leaves 360 by 80.
        Assert.Equal(new Rect(110, 70, 360, 80), child.WorldRect);
        // The child's centre seen from the parent's lower left corner: 10 + 360 / 2 and 20 + 80 /
        // 2.
        Assert.Equal(new Vector3(190, 60, 0), child.LocalPosition);
        Assert.Equal([new(110, 70), new(110, 150), new(470, 150), new(470, 70)], child.GetWorldCorners());
    }

    [Fact]
    public void Moving_to_the_opposite_edge_asks_for_a_frame_although_only_the_anchors_change()
    {
        using var app = new TestApp();
        var node = Nodes.Box(Nodes.Box(null, 0, 0, 200, 100), 0, 0, 40, 40);
        long before = app.App.Revision;

        // An inset of -40 with a size of 40 puts the node just outside the parent, from 200 to
        // 240. Its position relative to its anchor is 0 before and after, so the revision has to
        // react to the anchors alone.
        node.PlaceAtEdge(Edge.Right, -40, 40);

        Assert.Equal(200, node.WorldRect.XMin);
        Assert.NotEqual(before, app.App.Revision);
    }

    [Fact]
    public void An_empty_window_keeps_its_last_size()
    {
        using var app = new TestApp();
        app.App.Resize(0, 0);
        Assert.Equal(new(1536, 864), Screen.Size);
    }

    [Theory]
    [InlineData(true, 10, 10, 40)]
    [InlineData(false, 120, 70, 80)]
    public void Reparenting_keeps_the_world_or_the_local_placement(bool keepWorld, float x, float y, float side)
    {
        using var app = new TestApp();
        var parent = Nodes.Box(null, 100, 50, 200, 100);
        // With a depth scale of 0 the parent's full matrix has no inverse, yet the world placement
        // must still be kept.
        parent.LocalScale = new(2, 2, 0);
        var node = Nodes.Box(null, 10, 10, 40, 40);

        node.SetParent(parent, keepWorld);

        // Without keepWorld the old numbers are read in the parent's space: 100 + 2 * 10 = 120, 50
        // + 2 * 10 = 70 and a side of 2 * 40 = 80.
        Assert.Equal(new Rect(x, y, side, side), node.WorldRect);
    }

    [Fact]
    public void A_turn_about_the_vertical_axis_squashes_and_mirrors()
    {
        using var app = new TestApp();
        var node = Nodes.Box(null, 0, 0, 100, 100);
        node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(120));

        var corner = node.LocalToWorld(new(100, 100));

        // The cosine of 120 degrees is -0.5, so x goes from 100 to -50 while y, along the axis,
        // stays.
        Assert.Equal(-50, corner.X, 0.01);
        Assert.Equal(100, corner.Y, 0.01);
    }
}
