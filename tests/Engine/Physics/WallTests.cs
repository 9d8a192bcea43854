/*
 * Checks how a moving body is kept out of a solid wall. Each test gets its own sandbox that has
 * already run one frame, moves the walker by a late stride, a tween or a direct assignment, and
 * reads its position after more frames. A body that overlaps the wall ends up flush with one of
 * its faces, unless PassesWalls is set.
 */
namespace Lampkeeper.Tests.Colliders;

/// <summary>Walks late in the frame, after the contacts.</summary>
public sealed class LateWalker : Component
{
    public Vector3 Stride;

    protected override void OnLateUpdate() => Node.Position += Stride;
}

public sealed class WallTests : IDisposable
{
    /// <summary>
    /// The wall's near face is at 3 - 0.1 = 2.9 and half the walker is 0.5 wide, so its centre
    /// stops at 2.4.
    /// </summary>
    private const float Stop = 2.4f;

    private readonly Sandbox box = new("""
        children:
          - { name: Wall, at: [3, 0], BoxCollider: { Size: [0.2, 20], Solid: true } }
          - { name: Walker, BoxCollider: [1, 2], Body: {}, LateWalker: {} }
        """);

    public WallTests() => box.Step();

    private Node Walker => box["Walker"];

    public void Dispose() => box.Dispose();

    [Fact]
    public void ABodyRestsStillAgainstAWallAndSlidesAlongIt()
    {
        Walker.Get<LateWalker>().Stride = new(0.07f, 0.05f, 0);
        box.Step(50);
        var x = Walker.Position.X;
        Assert.InRange(x, Stop - 0.01f, Stop);
        for (var frame = 0; frame < 50; frame++)
        {
            box.Step();
            Assert.Equal(x, Walker.Position.X, 0.00001f);
        }

        // The wall blocks x only: 100 strides of 0.05 add up to 5.
        Assert.Equal(5, Walker.Position.Y, 0.001f);
    }

    [Fact]
    public void ATweenCannotDragABodyThrough()
    {
        Walker.MoveXTo(10, 1);
        box.Wait(1.5);
        Assert.InRange(Walker.Position.X, Stop - 0.01f, Stop);

        // A jump that lands clear of the wall stands, even though the wall lies on the way.
        Walker.Position = new(10, 0, 0);
        box.Step();
        Assert.Equal(10, Walker.Position.X);
    }

    /// <summary>
    /// The faces let the walker out at 2.4 and 3.6. From 3.2 the right is nearer, 0.4 against 0.8,
    /// and from 2.8 the left.
    /// </summary>
    [Theory]
    [InlineData(3.2f, false, 3.6f)]
    [InlineData(2.8f, false, Stop)]
    [InlineData(2.8f, true, 2.8f)]
    public void ABodyPutIntoAWallLeavesByTheNearerSide(float x, bool passes, float expected)
    {
        Walker.Get<Body>().PassesWalls = passes;
        Walker.Position = new(x, 0, 0);
        box.Step();
        Assert.Equal(expected, Walker.Position.X, 0.01f);
    }
}
