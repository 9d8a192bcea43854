/*
 * Checks the camera range worked out from a scene's boundary objects, using a small world built
 * from YAML instead of a saved game. The constructor puts the camera manager on the main camera
 * and spawns the scenes; each test hands one or both to ConfineTransform and reads the range left
 * on the manager.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>How far a stage may pan the side-view camera: half a screen in from each boundary object.</summary>
public sealed class CameraBoundsTests : IDisposable
{
    private const string Scenes = """
        children:
          - name: Wide
            children:
              - name: Board
                children:
                  - { name: Right, at: [20, 0], BoxCollider: { Size: [1, 14] } }
                  - { name: Left, at: [-20, 0], BoxCollider: { Size: [1, 14] } }
          - name: Bare
        """;

    private readonly WorldHost game = new(files: [("scenes.yaml", Scenes)]);
    private readonly CameraManger director;
    private readonly Node scenes;

    public CameraBoundsTests()
    {
        // The host comes from a field initialiser, which runs before this body, so the main camera
        // can be asked for here.
        director = Camera.Main.Node.Add<CameraManger>();
        scenes = game.Spawn("scenes");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Boundaries_at_20_either_side_and_1_wide_leave_the_camera_8_2_either_side_in_whichever_order_they_stand()
    {
        // Right is listed before Left in the YAML, so sides cannot come from the order of
        // children. The range is 20 + 1 - 12.8 = 8.2.
        director.ConfineTransform(scenes["Wide"]);
        Assert.Equal("Left", director.LeftConfine!.Name);
        Assert.Equal(-8.2f, director.minPosition.X, 0.001f);
        Assert.Equal(8.2f, director.maxPosition.X, 0.001f);
    }

    [Fact]
    public void A_scene_without_boundaries_is_logged_and_keeps_the_range_it_had()
    {
        // Wide comes first to set a range; without it there would be no 8.2 for Bare to leave in
        // place.
        director.ConfineTransform(scenes["Wide"]);
        director.ConfineTransform(scenes["Bare"]);
        Assert.True(game.Logged("未能捕获到边界数据"));
        Assert.Equal(8.2f, director.maxPosition.X, 0.001f);
    }
}
