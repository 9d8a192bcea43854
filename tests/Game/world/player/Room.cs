/*
 * Builds a small game world out of inline rows and YAML, so that a test can walk a plain body
 * through rooms whose measures it knows exactly. The constructor hands the texts to a WorldHost as
 * files, then makes the walker the player prefab and registers the scenes. A test calls Enter to
 * load a room, drives it with Key or the host's player, and reads the result from the static
 * properties, which go through the one MainManager instance.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>
/// Small rooms written for the rules that the shipped rooms do not show: a walker (the player's component on a
/// plain body), a wide room with points of every kind, a narrow one, one walked four ways, and a room barred to masks.
/// </summary>
public sealed class Room : IDisposable
{
    /// <summary>
    /// Both points run a half-second delay as their stage. Row 30 has type 1 and starts on contact;
    /// row 31 has no type and waits for Z. There is no row 777, which the Orphan point relies on.
    /// </summary>
    private const string Rows = """
        [{"id":"30","terms":[{"term":"times*0"}],"cmds":[{"cmd":"delay*0.5"}],"desTerms":null,"type":1},
         {"id":"31","terms":[{"term":"times*0"}],"cmds":[{"cmd":"delay*0.5"}],"desTerms":null}]
        """;

    /// <summary>
    /// The box and the polygon outline the same body, 0.9 wide and 1.6 tall with its feet at the
    /// node's position. Contact with a point therefore begins 0.45 before her centre reaches its
    /// edge. The prompt under Canvas_HUD starts hidden, so a test can see it appear.
    /// </summary>
    private const string WalkerTemplate = """
        name: Walker
        PlayerManager: { SpineCtr: Look }
        Body: ~
        BoxCollider: { Size: [0.9, 1.6], Offset: [0, 0.8] }
        PolygonCollider: [[-0.45, 0], [0.45, 0], [0.45, 1.6], [-0.45, 1.6]]
        children:
          - name: Look
            Skeleton: { StartClip: stay, Clips: { stay: { length: 1, loop: true }, runleft: { length: 1 }, runright: { length: 1 }, run: { length: 1 } } }
          - { name: Canvas_HUD, children: [{ name: HUDImage, active: false }] }
        """;

    /// <summary>
    /// The lines carry their own two-space indent, because inserting them into Wide adds none and
    /// YAML needs them level with the other children.
    /// </summary>
    private const string Board = """
          - name: Board
            children:
              - { name: Left, at: [-20, 0], BoxCollider: { Size: [1, 14], Solid: true } }
              - { name: Right, at: [20, 0], BoxCollider: { Size: [1, 14], Solid: true } }
          - { name: Other, children: [{ name: OrginPos, at: [0, -3] }] }
        """;

    /// <summary>
    /// Each point is 1 wide, so with her half width of 0.45 she touches it within 0.95 of its
    /// centre: Passive from x 5.05, Initiative from -4.05 when coming from the middle. Moving a
    /// point changes the walking times and ranges in the tests.
    /// </summary>
    private const string Wide = $$"""
        SceneObj: ~
        children:
        {{Board}}
          - { name: Passive, at: [6, -2.5], tag: InteractPoint, BoxCollider: [1, 3], InteractPoint: { iid: "30" } }
          - { name: Initiative, at: [-5, -2.5], tag: InteractPoint, BoxCollider: [1, 3], InteractPoint: { iid: "31" } }
          - { name: Orphan, at: [3, -2.5], tag: InteractPoint, BoxCollider: [1, 3], InteractPoint: { iid: "777" } }
          - { name: Bare, at: [-10, -2.5], tag: InteractPoint, BoxCollider: [1, 3] }
        """;

    // Markers with no boxes, a little under the screen's width apart: the camera's range would be inverted.
    private const string Narrow = """
        SceneObj: ~
        children:
          - { name: Board, children: [{ name: Left, at: [-12.65, 0] }, { name: Right, at: [12.65, 0] }] }
          - { name: Other, children: [{ name: OrginPos, at: [-3, -3] }] }
        """;

    /// <summary>
    /// She starts in the middle, not on a floor at -3, so there is room to walk both up and down.
    /// </summary>
    private const string FourWays = """
        SceneObj: { controllerMode: horAndVer }
        children:
          - name: Board
            children:
              - { name: Left, at: [-20, 0], BoxCollider: { Size: [1, 30], Solid: true } }
              - { name: Right, at: [20, 0], BoxCollider: { Size: [1, 30], Solid: true } }
              - { name: Top, at: [0, 12], BoxCollider: { Size: [40, 1], Solid: true } }
              - { name: Bottom, at: [0, -12], BoxCollider: { Size: [40, 1], Solid: true } }
          - { name: Other, children: [{ name: OrginPos, at: [0, 0] }] }
        """;

    /// <summary>
    /// The names are the keys LayHoldKeys looks up. Neighbours do not overlap: Left ends at -836
    /// and Up begins at -814, so a finger is on one button at a time.
    /// </summary>
    private const string HoldKeys = """
        children:
          - { name: Left, at: [-900, -400], size: [128, 128], Image: white, ButtonPress: ~ }
          - { name: Up, at: [-750, -250], size: [128, 128], Image: white, ButtonPress: ~ }
          - { name: Right, at: [-600, -400], size: [128, 128], Image: white, ButtonPress: ~ }
          - { name: Down, at: [-750, -550], size: [128, 128], Image: white, ButtonPress: ~ }
        """;

    private const string Languages = """
        [{"id":"646","chinese":"面具的力气用尽了。","traditionalChinese":"","english":""},
         {"id":"1613","chinese":"这里戴不了面具。","traditionalChinese":"","english":""}]
        """;

    public Room(Platform platform = Platform.Windows)
    {
        // Scene_3_0 has the same layout as Scene_9_0, so a difference between them, such as masks
        // being barred, comes from the room's id.
        Game = new WorldHost(Rows, platform: platform, files:
        [
            ("walker.yaml", WalkerTemplate), ("Scene_9_0.yaml", Wide), ("Scene_9_1.yaml", Narrow), ("Scene_9_2.yaml", FourWays),
            ("Scene_3_0.yaml", Wide), ("keys.yaml", HoldKeys), ("Config/LanguageConfig.json", Languages),
        ]);
        Game.Hub.PlayerPrefab = Assets.Load<Template>("walker");
        Game.UseScenes("Scene_9_0", "Scene_9_1", "Scene_9_2", "Scene_3_0");
    }

    public WorldHost Game { get; }

    /// <summary>
    /// Looked up anew on each read, so it follows whichever player node the manager holds after a
    /// room change.
    /// </summary>
    public static PlayerManager Walker => MainManager.instance.Player!.Get<PlayerManager>();

    public static Vector3 At => MainManager.instance.Player!.Position;

    public static float CameraX => Camera.Main.Node.Position.X;

    /// <summary>Lays the phone hold keys on the canvas, before the walker first comes in and wires them.</summary>
    public Node LayHoldKeys()
    {
        var keys = Assets.Load<Template>("keys").Instantiate(Game.Canvas.Node);
        Game.Canvas.LeftMoveBut = keys["Left"].Get<ButtonPress>();
        Game.Canvas.UpMoveBut = keys["Up"].Get<ButtonPress>();
        Game.Canvas.RightMoveBut = keys["Right"].Get<ButtonPress>();
        Game.Canvas.DownMoveBut = keys["Down"].Get<ButtonPress>();
        return keys;
    }

    public void Enter(string id)
    {
        // The mode is hor even for 9_2; walking four ways comes from that room's own SceneObj.
        Game.Hub.LoadScene(id, ConstPara.GameMode.hor, false);
        Game.Step(3);
    }

    public void Key(Key key, bool down)
    {
        // The key stays down until a second call lets it go, and the step lets a frame see the
        // change before the caller reads anything.
        Game.Host.Input.SetKey(key, down);
        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}
