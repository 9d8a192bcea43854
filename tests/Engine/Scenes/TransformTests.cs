/*
 * Checks how nodes turn angles, parents and canvases into positions in the world. Each test sets a
 * pose through one side of the API, such as local angles or a world position, and reads it back
 * through another. Positions and angles go through AssertNear, because conversion by way of
 * rotations leaves small rounding errors.
 */
namespace Lampkeeper.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// Angles are brought into 0 to 360, so -90 reads as 270. An x of 120 goes past the pole and
    /// reads as the same rotation with x = 180 - 120 = 60 and y and z turned by 180.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -90, 0, 0, 270)]
    [InlineData(0, 0, 720, 0, 0, 0)]
    [InlineData(-20, 130, 45, 340, 130, 45)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    public void AnglesReadBackWithinOneTurn(float x, float y, float z, float readX, float readY, float readZ)
    {
        using var box = new Sandbox();
        box.Scene.LocalAngles = new(x, y, z);
        Assert.Equal(new(readX, readY, readZ), box.Scene.LocalAngles);
        AssertNear(new(readX, readY, readZ), Euler.FromRotation(box.Scene.LocalRotation));
    }

    [Fact]
    public void AnglesApplyAboutZThenXThenY()
    {
        using var box = new Sandbox("rot: [90, 90, 90]");

        // x goes to y about z, on to z about x, and back to x about y.
        AssertNear(Vector3.UnitX, box.Scene.ToWorld(Vector3.UnitX));
        // y goes to -x about z, stays there about x, and ends at z about y.
        AssertNear(Vector3.UnitZ, box.Scene.ToWorld(Vector3.UnitY));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        using var box = new Sandbox("children: [{ name: P, at: [1, 2], rot: 90, scale: 2 }, { name: N, at: [1, 6], rot: 30 }]");
        var node = box["N"];
        node.SetParent(box["P"]);
        // N is (0, 4) away from P. Turned back by 90 that is (4, 0), and halved for P's scale it
        // is (2, 0).
        AssertNear(new(2, 0, 0), node.LocalPosition);
        AssertNear(new(1, 6, 0), node.Position);
        AssertNear(new(0, 0, 30), node.Angles);
        AssertNear(Vector3.One, node.WorldScale);
    }

    [Fact]
    public void AScreenCanvasFollowsTheCameraInThePlaneOfTheWorld()
    {
        using var box = new Sandbox("{ at: [40, 40], scale: 3, children: [{ name: HUD, Canvas: ~, children: [{ name: Corner, at: [1280, 720] }] }] }");
        // The parent's place and scale do not count for a screen canvas: 1280 / 100 = 12.8 and 720
        // / 100 = 7.2.
        AssertNear(new(12.8f, 7.2f, 0), box["HUD/Corner"].Position);

        Camera.Main.Node.Position += new Vector3(5, 1, 0);
        Camera.Main.FieldOfView = 40;
        AssertNear(Camera.Main.ScreenToWorld(Screen.Size), box["HUD/Corner"].Position);
        box["HUD/Corner"].Position = Camera.Main.ScreenToWorld(Screen.Centre + new Vector2(10, 20));
        // One canvas unit is still one pixel after the camera has moved and its field of view has
        // changed.
        AssertNear(new(10, 20, 0), box["HUD/Corner"].LocalPosition);
    }

    /// <summary>
    /// Compares angles as plain vectors too, so 0 and 360 would count as far apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.005f, $"Expected {expected} but got {actual}");
}
