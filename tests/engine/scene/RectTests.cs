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

        Assert.Equal(new Rect(110, 70, 360, 80), child.WorldRect);
        Assert.Equal(new Vector3(190, 60, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(true, 10, 10, 40)]
    [InlineData(false, 120, 70, 80)]
    public void Reparenting_keeps_the_world_or_the_local_placement(bool keepWorld, float x, float y, float side)
    {
        using var app = new TestApp();
        var parent = Nodes.Box(null, 100, 50, 200, 100);
        parent.LocalScale = new(2, 2, 0);
        var node = Nodes.Box(null, 10, 10, 40, 40);

        node.SetParent(parent, keepWorld);

        Assert.Equal(new Rect(x, y, side, side), node.WorldRect);
    }

    [Fact]
    public void A_turn_about_the_vertical_axis_squashes_and_mirrors()
    {
        using var app = new TestApp();
        var node = Nodes.Box(null, 0, 0, 100, 100);
        node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(120));

        var corner = node.LocalToWorld(new(100, 100));

        Assert.Equal(-50, corner.X, 0.01);
        Assert.Equal(100, corner.Y, 0.01);
    }
}
