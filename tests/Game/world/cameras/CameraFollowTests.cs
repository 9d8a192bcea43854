using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The player's camera never shows past the room: a camera left out of range comes into it at once.</summary>
public sealed class CameraFollowTests
{
    private static Vector3 Lens
    {
        get => Camera.Main.Node.Position;
        set => Camera.Main.Node.Position = value;
    }

    [Theory]
    // The wide room's range is x -8.2 to 8.2 at the resting height 1.6; the four-way room's y is -3.8 to 3.8.
    [InlineData("9_0", 30f, 1.6f, 8.2f, 1.6f)]
    [InlineData("9_0", -30f, 9f, -8.2f, 1.6f)]
    [InlineData("9_2", 0f, -10f, 0f, -3.8f)]
    [InlineData("9_2", 0f, 10f, 0f, 3.8f)]
    public void A_camera_outside_the_rooms_range_is_brought_to_its_edge_before_it_glides(string room, float x, float y, float edgeX, float edgeY)
    {
        using var rooms = new Room();
        rooms.Enter(room);
        rooms.Game.Wait(3);
        var rest = Lens;
        Lens = new(x, y, rest.Z);
        rooms.Game.Step();

        // One tenth of the way from the edge towards where the camera rests on her.
        Assert.Equal(edgeX + ((rest.X - edgeX) * 0.1f), Lens.X, 0.01f);
        Assert.Equal(edgeY + ((rest.Y - edgeY) * 0.1f), Lens.Y, 0.01f);
    }

    [Fact]
    public void The_first_room_after_the_title_opens_with_the_camera_at_its_resting_height()
    {
        using var rooms = new Room();
        Lens = new(0, 0, Lens.Z);
        rooms.Game.Hub.LoadScene("9_0", ConstPara.GameMode.hor, false);
        Assert.Equal(1.6f, Lens.Y, 0.001f);
    }
}
