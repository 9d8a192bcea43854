/*
 * Checks that picking and casting agree with where colliders stand and with what is drawn. Each
 * test builds a small scene from text in a Sandbox, then asks the static Physics queries about
 * points, rays or circles while that sandbox is open. The expected answers come from the geometry
 * of the scene or, for depth order, from a rendered pixel.
 */
namespace Lampkeeper.Tests.Colliders;

public class PickingTests
{
    /// <summary>
    /// An L, chosen because both the middle of its bounds, (2, 2), and its centre of area, about
    /// (1.36, 1.36), lie in the notch, while WorldCentre must still be a point that picks it.
    /// </summary>
    private const string Ell = "PolygonCollider: [[0, 0], [4, 0], [4, 1], [1, 1], [1, 4], [0, 4]]";

    /// <summary>
    /// The first point of a row lies inside the shape, the second outside. Scale [-3, 1, 1] makes
    /// the circle an ellipse: (2.5, 0.8) is 2.62 from the centre, yet (2.5 / 3)² + 0.8² = 1.33 is
    /// over 1. On a canvas 100 units make one world unit, so 500 to 700 is 5 to 7.
    /// </summary>
    [Theory]
    [InlineData("at: [2, 1], scale: 2, Sprite: red, BoxCollider: {}", 2.9f, 1.9f, 3.1f, 1)]
    [InlineData("rot: 90, BoxCollider: { Size: [4, 1], Offset: [2, 0] }", 0, 3.9f, 1, 0)]
    [InlineData("scale: [-3, 1, 1], CircleCollider: 1", 2.9f, 0, 2.5f, 0.8f)]
    [InlineData("scale: 2, CircleCollider: 1", 1.4f, 1.4f, 1.5f, 1.5f)]
    [InlineData(Ell, 3.5f, 0.5f, 2, 2)]
    [InlineData("Canvas: ~, children: [{ at: [500, 0], size: [200, 100], pivot: [0, 0], BoxCollider: {} }]", 6.9f, 0.9f, 4.9f, 0.5f)]
    [InlineData("Canvas: ~, children: [{ size: [200, 200], Clip: ~, children: [{ BoxCollider: [900, 900] }] }]", 0.9f, 0, 1.1f, 0)]
    public void AShapeFollowsItsNode(string node, float inX, float inY, float outX, float outY)
    {
        using var box = new Sandbox($"{{ {node} }}");
        var collider = box.Scene.FindBelow<Collider>()!;
        Assert.Same(collider, Physics.Pick(new Vector2(inX, inY)));
        Assert.Same(collider, Physics.Pick(collider.WorldCentre));
        Assert.Null(Physics.Pick(new Vector2(outX, outY)));

        collider.Enabled = false;
        Assert.Null(Physics.Pick(new Vector2(inX, inY)));
    }

    [Theory]
    [InlineData("RED", "WHITE")]
    [InlineData("Light: 0, RED", "WHITE")]
    [InlineData("RED, at: [0, 0, -1]", "WHITE")]
    [InlineData("children: [{ RED }]", "WHITE, children: [{ RED }]")]
    [InlineData("SortGroup: { Order: 1 }, children: [{ RED }]", "WHITE, at: [0, 0, -1]")]
    [InlineData("BoxCollider: {}, tag: red, Sprite: { Picture: red, SortingLayer: Back }", "SortGroup: { Order: 9 }, WHITE")]
    [InlineData("Canvas: ~, children: [{ RED, scale: 100 }]", "SortGroup: Overlay, WHITE")]
    [InlineData("Canvas: { Order: 1 }, children: [{ RED, scale: 100 }]", "Canvas: ~, children: [{ WHITE, scale: 100 }]")]
    [InlineData("Canvas: { InWorld: true, Order: 1 }, children: [{ WHITE, at: [0, 0, -1] }, { RED }]", "WHITE")]
    public void ThePickIsWhatIsDrawnInFront(string first, string second)
    {
        using var box = new Sandbox($"children: [{{ {first} }}, {{ {second} }}]"
            .Replace("RED", "tag: red, Sprite: red, BoxCollider: {}")
            .Replace("WHITE", "tag: white, Sprite: white, BoxCollider: {}"));
        // The rendered pixel decides the expected tag, so a change in draw order must come with
        // the same change in picking. A colour other than pure red counts as white.
        var shown = box.PixelAt(Screen.Centre) == SkiaSharp.SKColors.Red ? "red" : "white";
        Assert.Equal(shown, Physics.PickOnScreen(Screen.Centre)!.Node.Tag);
        Assert.Equal(shown, Physics.PickAll(Vector2.Zero)[0].Node.Tag);
    }

    [Fact]
    public void RaysAndCirclesKeepToTheirReachAndLayer()
    {
        using var box = new Sandbox("""
            children:
              - { name: Far, layer: Player, at: [10, 0], BoxCollider: [1, 4] }
              - { name: Near, at: [5, 0], CircleCollider: 1 }
            """);
        Assert.Equal("Near", Physics.Cast(Vector2.Zero, Vector2.UnitX, 12)?.Node.Name);
        Assert.Equal("Far", Physics.Cast(Vector2.Zero, Vector2.UnitX, 12, "Player")?.Node.Name);
        // The ray starts inside Far, and that counts as a hit.
        Assert.Equal("Far", Physics.Cast(new(10, 0), -Vector2.UnitX, 12)?.Node.Name);
        // Far begins at 10 - 0.5 = 9.5, just out of reach. The length of the direction must not
        // stretch the reach, or 3 * 9.4 would hit.
        Assert.Null(Physics.Cast(Vector2.Zero, new(3, 0), 9.4f, "Player"));
        Assert.Null(Physics.Cast(Vector2.Zero, -Vector2.UnitX, 100));
        Assert.Null(Physics.Pick(new Vector2(5, 0), "Player"));
        // The centre is 1.75 from both edges, Near's at 6 and Far's at 9.5, so 1.8 touches both
        // and 1.7 neither.
        Assert.Equal(2, Physics.InCircle(new(7.75f, 0), 1.8f).Count);
        Assert.Empty(Physics.InCircle(new(7.75f, 0), 1.7f));
    }
}
