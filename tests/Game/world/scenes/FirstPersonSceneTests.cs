/*
 * Stacks first-person views over a main scene in a small world built from inline rows and scene
 * templates, and checks what closing them restores. xUnit constructs the class anew for each test,
 * so each starts with its own host. Open loads main and piles the named views on it; a test then
 * closes one by its Back button or desSelf, waits out the fade, and compares the hub's live list,
 * the saved ids and the HUD. The tablet and room-sound tests call their functions directly and
 * load no scene.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

public sealed class FirstPersonSceneTests : IDisposable
{
    /// <summary>
    /// The ids answer to the iid values 40 and 41 that the interact points in the scene templates
    /// carry.
    /// </summary>
    private const string Rows = """
        [{"id":"40","terms":[{"term":""}],"cmds":[{"cmd":"a*0"}],"desTerms":null},
         {"id":"41","terms":[{"term":""}],"cmds":[{"cmd":"a*0"}],"desTerms":null}]
        """;

    /// <summary>
    /// The two leading spaces make this a list item under a template's children line, so it must be
    /// appended straight after one or after another item. Its button calls desSelf on the view, and
    /// tests reach it by path, such as Scene_box/HUD/Back.
    /// </summary>
    private const string Back =
        "  - { name: HUD, Canvas: ~, children: [{ name: Back, at: [1000, 500], size: [200, 200], Image: white, Button: FirstPersonScene.desSelf }] }\n";

    /// <summary>
    /// Desk in main and Twin in box share iid 40 on purpose, so closing box tests whether a point
    /// it does not own survives. The blank line ending box's text supplies the newline that Back
    /// needs to begin its own list item.
    /// </summary>
    private static readonly (string, string)[] Scenes =
    [
        ("Scene_main.yaml", """
            FirstPersonScene: { mode: firstPerson }
            children: [{ name: Desk, tag: InteractPoint, BoxCollider: ~, InteractPoint: { iid: "40" } }]
            """),

        // The ring toss, played from an NPC's menu.
        ("Scene_ring.yaml", "FirstPersonScene: { mode: firstPerson, isExtend: true, eid: ring, sgid: taoQuan }\nchildren:\n" + Back),
        ("Scene_box.yaml", """
            FirstPersonScene: { mode: firstPerson, isExtend: true, eid: box, isShowBackpack: false }
            children:
              - { name: Lid, tag: InteractPoint, BoxCollider: ~, InteractPoint: { iid: "41" } }
              - { name: Twin, tag: InteractPoint, BoxCollider: ~, InteractPoint: { iid: "40" } }

            """ + Back),
        ("Scene_over.yaml", "FirstPersonScene: { mode: firstPerson, isExtend: true, eid: over, isInHorScene: true }\nchildren:\n" + Back),
        ("Scene_side.yaml", """SceneObj: { mode: hor, controllerMode: horAndVer, playerScaleAddtive: 0.8 }"""),
        ("player.yaml", "{ PlayerManager: ~, AudioListener: ~, BoxCollider: ~, PolygonCollider: { Points: [[0, 0], [1, 0], [0, 1]] } }"),
        ("boss.yaml", "BossManager: ~"),
    ];

    private readonly WorldHost game;

    /// <summary>
    /// xUnit creates the class through this constructor; a test that needs another platform builds
    /// a second instance through the private one.
    /// </summary>
    public FirstPersonSceneTests()
        : this(Platform.Windows)
    {
    }

    private FirstPersonSceneTests(Platform platform)
    {
        game = new(Rows, platform: platform, files: Scenes);
        game.UseScenes("Scene_main", "Scene_ring", "Scene_box", "Scene_over");
    }

    public void Dispose() => game.Dispose();

    private Node Frame => game.Canvas.playPanle!["Bk"];

    private bool IconBar => game.Canvas.IconBar!.Active;

    /// <summary>
    /// Index 0 is the view opened first, at the bottom of the stack. Indexes shift when a view
    /// closes: with ring and box open, View(0) is ring, and once ring is gone it is box.
    /// </summary>
    private FirstPersonScene View(int index) => game.Hub.extendScenes[index].Get<FirstPersonScene>();

    /// <summary>
    /// Views stack in argument order with the last on top; with no arguments only main is loaded.
    /// The closing step lets the loaded scenes run once before a test reads them.
    /// </summary>
    private void Open(params string[] views)
    {
        game.Hub.LoadScene("main", ConstPara.GameMode.firstPerson, false);
        foreach (var view in views)
        {
            game.Hub.LoadScene(view, ConstPara.GameMode.firstPerson, true);
        }

        game.Step();
    }

    [Fact]
    public void The_view_on_top_decides_which_HUD_parts_show()
    {
        Open("ring");
        Assert.Equal((true, false), (IconBar, Frame.Active));
        // No step follows this load, so the HUD has to change within the call itself. Box sets
        // isShowBackpack to false and loses the icon bar, while the frame that ring kept hidden
        // comes back.
        game.Hub.LoadScene("box", ConstPara.GameMode.firstPerson, true);
        Assert.Equal((false, true, true), (IconBar, Frame.Active, game.Canvas.MuYuBtn!.Node.Active));
    }

    [Fact]
    public void Closing_the_upper_view_shows_only_the_one_below_and_keeps_the_points_it_does_not_own()
    {
        Open("ring", "box");
        Assert.Equal(["40", "41"], game.Hub.interactPoints.Keys.Order());
        // Three points stand behind two keys here, because Desk and Twin share 40. Holding the
        // registered node lets the later check tell a kept entry from one removed and registered
        // again.
        var desk = game.Hub.interactPoints["40"];

        game.Player.Click("Scene_box/HUD/Back");
        game.Wait(1);
        Assert.Equal(["ring"], Current.Save.extendSceneIDs);
        Assert.Equal(["40"], game.Hub.interactPoints.Keys);
        Assert.Same(desk, game.Hub.interactPoints["40"]);
        // Ring is shown again, but main must stay hidden for as long as any view remains above it.
        Assert.Equal((true, false, false), (View(0).Node.ActiveInTree, game.Hub.Scene!.Active, Frame.Active));
        Assert.Equal((true, "Out"), (IconBar, game.Canvas.fadeCanvasAtr!.State));
        Assert.Null(World.Find("Scene_box(Clone)"));
    }

    [Fact]
    public void The_last_view_of_an_NPC_game_returns_to_the_menu_and_the_main_scene()
    {
        Open("ring");
        game.Player.Click("Scene_ring/HUD/Back");
        game.Wait(1);
        Assert.Empty(game.Hub.extendScenes);
        Assert.Empty(Current.Save.extendSceneIDs);
        Assert.True(game.Hub.Scene!.Active && Frame.Active && IconBar);
        // Ring is the template with an sgid, and closing it must bring back the dialogue panel
        // with its menu as well as the scene.
        Assert.True(game.Canvas.Get<DialogueManager>().DialoguePanel!.Active && World.Find("MenuBack") != null);
        Assert.False(World.Find("Canvas")!["Badge"].Active);
    }

    [Fact]
    public void A_view_hidden_under_another_closes_once_however_often_it_is_asked()
    {
        Open("ring", "box");
        // The reference is kept because View(0) will mean box once ring has left the list.
        var hidden = View(0);
        hidden.desSelf();
        // The second call arrives before any time has passed since the first. It must not close
        // box as well, so one saved id and one live view have to remain.
        hidden.desSelf();
        game.Wait(1);
        Assert.False(hidden.Node.IsAlive());
        Assert.Equal(["box"], Current.Save.extendSceneIDs);
        Assert.Single(game.Hub.extendScenes);
        Assert.True(View(0).Node.ActiveInTree);
        Assert.False(game.Hub.Scene!.Active);
    }

    [Fact]
    public void A_control_opens_the_view_its_template_names_and_a_missing_one_fades_back()
    {
        Open();
        var main = game.Hub.Scene!.Get<FirstPersonScene>();
        main.LoadScene("box");
        game.Wait(1);
        Assert.Equal(["box"], Current.Save.extendSceneIDs);

        // No template bears this name. The load must log its message and still bring the fade to
        // Out, or the screen would stay covered.
        View(0).LoadScene("nowhere");
        game.Wait(1);
        Assert.True(game.Logged("查无此场景"));
        Assert.Equal("Out", game.Canvas.fadeCanvasAtr!.State);
    }

    [Fact]
    public void Closing_the_last_view_over_a_side_view_gives_the_player_back_and_brings_the_boss_out()
    {
        Open();
        // Open leaves a first-person main scene, so it is swapped by hand for the side view, and
        // the player and boss are handed to the hub, before the view goes on top.
        game.Hub.Scene!.DestroyNow();
        game.Hub.Scene = game.Spawn("Scene_side");
        var player = game.Hub.Player = game.Spawn("player");
        var boss = game.Hub.Boss = game.Spawn("boss");
        player.Get<PlayerManager>().playerStopCtl(false);
        // The refuge flag is raised first so that finding it false after the close proves the
        // close cleared it.
        boss.Get<BossManager>().setPlayerInOutRefuge(true, 4);
        game.Hub.LoadScene("over", ConstPara.GameMode.firstPerson, true);
        game.Step();

        game.Player.Click("Scene_over/HUD/Back");
        game.Wait(1);
        Assert.True(player.Active && game.Hub.Scene.Active);
        Assert.True(player.Get<PlayerManager>().isPlayerCanBeControler);
        Assert.False(boss.Get<BossManager>().isPlayerInRefuge);
        Assert.Equal(ConstPara.GameMode.hor, Current.Save.sceneType);
        // Hearing passes to the player: her listener is on and the main camera's is off.
        Assert.Equal((true, false), (player.Get<AudioListener>().Enabled, Camera.Main.Get<AudioListener>().Enabled));
    }

    [Theory]
    [InlineData(Platform.Android, true)]
    [InlineData(Platform.Windows, false)]
    public void A_four_way_side_view_sets_the_player_up_once_it_is_placed(Platform platform, bool keys)
    {
        // The instance xUnit made runs on Windows, so the row's platform needs a host of its own,
        // disposed when the test ends.
        using var host = new FirstPersonSceneTests(platform);
        var player = host.game.Hub.Player = host.game.Spawn("player");
        host.game.Spawn("Scene_side");
        // Straight after spawning, the save still holds hor; the template's horAndVer must arrive
        // only within the two steps that follow.
        Assert.Equal(ConstPara.ControllerMode.hor, Current.Save.controllerMode);

        host.game.Step(2);
        Assert.Equal(ConstPara.ControllerMode.horAndVer, Current.Save.controllerMode);
        Assert.Equal((keys, true, false), (host.game.Canvas.PlayerKeysMove!.Active, player.Get<BoxCollider>().Enabled, player.Get<PolygonCollider>().Enabled));
        // The scale is the template's playerScaleAddtive of 0.8. Both values are compared with a
        // small tolerance, since they are floats.
        Assert.Equal((0.8f, 2.4f), (player.LocalScale.X, player.Get<PlayerManager>().PlayerSpeed), new Tolerance());
    }

    [Theory]
    [InlineData(2048, 1536, 264, true, 0.8f)]
    [InlineData(1920, 1080, 400, false, 1f)]
    [InlineData(1440, 1440, 96, true, 0.5625f)]
    [InlineData(2560, 1440, 96, true, 1f)]
    public void A_tablet_fits_the_design_by_its_narrower_side(int width, int height, float dpi, bool tablet, float scale)
    {
        // The expected scales equal the smaller of width/2560 and height/1440: 2048x1536 gives
        // min(0.8, 1.067) = 0.8, and 1440x1440 gives min(0.5625, 1) = 0.5625. The 1920x1080 row at
        // 400 dpi is no tablet, so the test takes 1 without calling FitScale.
        var fit = new FirstPersonSceneAdditive();
        Vector2 screen = new(width, height);
        Assert.Equal(tablet, FirstPersonSceneAdditive.IsTablet(screen, dpi));
        Assert.Equal(scale, tablet ? fit.FitScale(screen) : 1, 4);
    }

    [Theory]
    [InlineData("", "1", "chacpter3_Room1")]
    [InlineData("A|chacpter3_Room2|B", "2,3", "chacpter3_Room3")]
    [InlineData("chacpter3_Room1|B", "1,1,2", "chacpter3_Room2")]
    [InlineData("A|chacpter3_Room1", "1", null)]
    [InlineData("chacpter3_Room1|chacpter3_Room2|chacpter3_Room3|B", "1,2,1,3,2", null)]
    public void A_room_sound_is_one_not_playing_on_the_camera(string children, string draws, string? sound)
    {
        // The queue scripts the draws, and one draw too many throws. With Room2 playing, draws 2,3
        // refuse 2 and settle on chacpter3_Room3. The fourth row supplies a single draw, so a
        // clash with the last child must end in null without another.
        var drawn = new Queue<int>(draws.Split(',').Select(int.Parse));
        string[] names = children == "" ? [] : children.Split('|');
        Assert.Equal(names.Length == 0 ? null : sound, RoomSounds.Choose(names, drawn.Dequeue));
    }

    [Fact]
    public void A_draw_that_keeps_naming_a_playing_sound_ends_quiet_after_a_bounded_number_of_draws()
    {
        var draws = 0;
        // The draw names the playing Room1 each time, so only a limit inside Choose can end the
        // search.
        Assert.Null(RoomSounds.Choose(["chacpter3_Room1", "B"], () =>
        {
            draws++;
            return 1;
        }));
        Assert.InRange(draws, 1, 100);
    }

    /// <summary>
    /// Compares pairs within 0.0001 per item, because default tuple equality would demand exact
    /// floats.
    /// </summary>
    private sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < 1e-4 && Math.Abs(a.Item2 - b.Item2) < 1e-4;

        /// <summary>
        /// Pairs that count as equal must hash alike, and a constant guarantees that for values
        /// that differ slightly.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
