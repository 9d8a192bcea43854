/*
 * Checks how an interaction point finds its row by id, picks a stage to play and keeps its place
 * in the hub. Init binds the row, applies its destroy terms and enters the point in
 * Hub.interactPoints; StartInteract then hands the chosen stage to game.Stage, where the tests
 * read stage and cmdIndex. Spawning the scene alone binds nothing, so a test that skips Init has a
 * point without a row. The road tests instead go through sealPoint, which trades the road's
 * collider for its seal.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>
/// xUnit makes a new instance for every test case, so host, scene and registry start fresh and a
/// test may destroy nodes freely.
/// </summary>
public sealed class InteractPointTests : IDisposable
{
    // Point 20 has three stages: a fallback, one once point 7 has played its stage 0, and one that plays once.
    // Each stage waits a minute, so it still plays when the test looks.
    private const string Rows = """
        [{"id":"20","terms":[{"term":""},{"term":"iid*7*0"},{"term":"times*1"}],
          "cmds":[{"cmd":"delay*60"},{"cmd":"delay*61"},{"cmd":"delay*62"}],"desTerms":null},
         {"id":"21","terms":[{"term":""}],"cmds":[{"cmd":"a*0"}]},
         {"id":"22","terms":[{"term":""}],"cmds":[{"cmd":"a*0"}],"desTerms":"iid*20*0"},
         {"id":"23","terms":[{"term":""}],"cmds":[{"cmd":"delay*60"}],"desTerms":null},
         {"id":"24","terms":[{"term":""}],"cmds":[{"cmd":"a*0"}],"desTerms":null},
         {"id":"5","terms":[{"term":"gaintool*1"}],"cmds":[{"cmd":"a*0"}],"desTerms":null}]
        """;

    /// <summary>
    /// Positions and states matter here: Point's x of 3 is the refuge position expected below, and
    /// sealEffect starts inactive, so its point 24 is not registered until the road is sealed.
    /// </summary>
    private const string Scene = """
        children:
          - { name: Point, at: [3, 0], tag: InteractPoint, BoxCollider: { Size: [1, 1] }, InteractPoint: { iid: "20" } }
          - name: Road
            at: [-2, 0]
            BoxCollider: { Size: [1, 1] }
            InteractPoint: { iid: "23", type: road }
            children: [{ name: sealEffect, active: false, InteractPoint: { iid: "24" } }]
          - { name: Boss, BossManager: ~ }
        """;

    private readonly WorldHost game = new(Rows, files: ("scene.yaml", Scene));
    private readonly Node scene;

    public InteractPointTests() => scene = game.Spawn("scene");

    public void Dispose() => game.Dispose();

    private InteractPoint Point => scene["Point"].Get<InteractPoint>();

    /// <summary>
    /// With nothing finished, stage 2 wins because it is the highest and has not played yet. Once
    /// "20*2" is saved, times*1 is used up and the choice falls to stage 1, which needs "7*0";
    /// without it, stage 0 with its empty term plays. In the last case 7 has played stage 1, not 0,
    /// so the result is again 0.
    /// </summary>
    [Theory]
    [InlineData("[]", 2)]
    [InlineData("""["20*2"]""", 0)]
    [InlineData("""["20*2","7*0"]""", 1)]
    [InlineData("""["20*0%1%2","7*1"]""", 0)]
    public void The_highest_stage_whose_term_holds_plays(string finished, int stage)
    {
        game.Load("{}", $$"""{"finishedInteractPoint":{{finished}}}""");
        Point.Init();
        Point.StartInteract();
        Assert.Equal((stage, Point), (game.Stage.cmdIndex, game.Stage.curInterractpoint));
        Assert.Equal(game.Hub.interactPoints["20"].modle!.cmds[stage], game.Stage.stage!.cmds[stage]);
    }

    [Fact]
    public void A_touch_while_a_stage_plays_does_nothing_not_even_the_tutorial_step()
    {
        var tutorial = scene.Add<TutorialsManager>();
        tutorial.isTutorials = true;
        tutorial.TeachContent = ConstPara.teachContent.firstPersonInterract;
        // The point is entered under 5 by hand while its own iid stays 20, so it still plays row
        // 20.
        game.Hub.interactPoints["5"] = Point;
        Point.Init();
        game.Stage.stage = game.Hub.interactPoints["20"].modle;
        // Row 20 has only stages 0 to 2, so 7 cannot come from a real choice: if it is still there
        // after the touch, nothing was restarted.
        game.Stage.cmdIndex = 7;

        Point.StartInteract();
        Assert.Equal((7, false), (game.Stage.cmdIndex, tutorial.isfirst));

        // Clearing the stage is all that changes between the two touches, so the second one is
        // accepted, picks stage 2 and moves the tutorial on.
        game.Stage.stage = null;
        Point.StartInteract();
        Assert.Equal((2, true), (game.Stage.cmdIndex, tutorial.isfirst));
    }

    /// <summary>
    /// Row 21 leaves desTerms out and its point goes at once, while row 23 sets it to null and its
    /// point stays. Row 22 names a condition, so its point goes only when "20*0" is among the
    /// finished stages.
    /// </summary>
    [Theory]
    [InlineData("21", "[]", false)]
    [InlineData("22", "[]", true)]
    [InlineData("22", """["20*0"]""", false)]
    [InlineData("23", """["20*0"]""", true)]
    public void Destroy_terms_retire_a_point_when_its_scene_opens(string id, string finished, bool stays)
    {
        game.Load("{}", $$"""{"finishedInteractPoint":{{finished}}}""");
        Point.iid = id;
        Point.Init();
        // Destruction is carried out by the step, so the registry and the tree are read only after
        // it.
        game.Step();
        Assert.Equal((stays, stays), (game.Hub.interactPoints.ContainsKey(id), scene.Find("Point") != null));
    }

    [Fact]
    public void A_point_rebound_to_another_id_gives_up_the_old_one()
    {
        Point.Init();
        Point.iid = "23";
        Point.Init();
        Assert.Equal(["23"], game.Hub.interactPoints.Keys);

        // Rows has no 404, so Init logs that and still gives up 23, which leaves the registry
        // empty.
        Point.iid = "404";
        Point.Init();
        Assert.Empty(game.Hub.interactPoints);
        Assert.True(game.Logged("查无此交互点"));

        // Without a row of its own the point keeps the last one it had.
        Point.StartInteract();
        Assert.Equal("23", game.Stage.stage?.id);
    }

    [Fact]
    public void The_first_point_of_an_id_keeps_it_and_only_its_own_destruction_takes_it_away()
    {
        var twin = scene["Road"].Get<InteractPoint>();
        twin.iid = "20";
        Point.Init();
        twin.Init();
        // The twin carries the same iid but never took the entry, so its destruction must leave
        // Point registered.
        twin.Node.Destroy();
        game.Step();
        Assert.Same(Point, game.Hub.interactPoints["20"]);

        scene["Point"].Destroy();
        game.Step();
        Assert.Empty(game.Hub.interactPoints);
    }

    [Fact]
    public void A_point_without_a_row_says_so_and_plays_nothing()
    {
        Point.StartInteract();
        Assert.Equal((null, true), (game.Stage.stage, game.Logged("交互点未赋值")));
    }

    /// <summary>
    /// The stage starts in both cases; only an active boss is told of the refuge and given its x.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_refuge_hides_the_player_from_the_boss_before_its_stage_starts(bool bossOut, bool hidden)
    {
        scene["Boss"].SetActive(bossOut);
        Point.type = InteractPoint.interactivePointType.refuge;
        Point.Init();
        Point.StartInteract();
        var boss = scene["Boss"].Get<BossManager>();
        Assert.Equal((hidden, hidden ? 3f : 0f, 2), (boss.isPlayerInRefuge, boss.refugePosX, game.Stage.cmdIndex));
    }

    [Fact]
    public void A_sealed_road_cannot_be_entered_and_shows_its_seal()
    {
        var road = scene["Road"].Get<InteractPoint>();
        var seal = scene["Road/sealEffect"];
        road.Init();

        road.sealPoint(true);
        Assert.Equal((false, true), (road.EventAear!.Enabled, seal.ActiveInTree));
        // Showing the seal registers the seal's own point, so 24 can be touched in place of the
        // road.
        Assert.Same(seal.Get<InteractPoint>(), game.Hub.interactPoints["24"]);

        road.sealPoint(false);
        Assert.Equal((true, false), (road.EventAear.Enabled, seal.ActiveInTree));
        // Hiding the seal does not unregister it; the entry goes with destruction or a new id, not
        // with deactivation.
        Assert.True(game.Hub.interactPoints.ContainsKey("24"));

        // Other kinds of point do not react.
        Point.sealPoint(true);
        Assert.True(scene["Point"].Get<BoxCollider>().Enabled);
    }

    [Fact]
    public void A_road_without_its_parts_says_what_is_missing()
    {
        var road = scene["Road"].Get<InteractPoint>();
        // DestroyNow is needed because no step runs before sealPoint looks for the seal.
        scene["Road/sealEffect"].DestroyNow();
        road.sealPoint(true);
        Assert.True(game.Logged("没有找到封印特效"));

        road.EventAear = null;
        road.sealPoint(true);
        Assert.True(game.Logged("碰撞体没有赋值"));
    }

    [Theory]
    [InlineData("lampkeeper", "24")]
    [InlineData("lampkeeper-special", "23")]
    public void The_edition_picks_the_points_id(string gameId, string id)
    {
        // gameId is set before HXBuDing is added, and the step lets that component choose between
        // its two ids. The test calls no Init itself, so the registered id also shows that the
        // point was bound again.
        scene.Add<SDKManager>().gameId = gameId;
        scene.Add<HXBuDing>(edition => (edition.interact, edition.iid_nor, edition.iid_hx) = (Point, "24", "23"));
        game.Step();
        Assert.Equal([id], game.Hub.interactPoints.Keys);
    }
}
