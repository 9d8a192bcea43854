/*
 * Checks how props in a scene take their look from the save and from state commands.
 * updateSelfState goes through a row's relatedIIDs, pairs the one that holds with the itemState at
 * the same index, and applies it as updateSelfShow does: commands are parted by % and their
 * arguments by *. Props enter Hub.sceneItems when spawned, without a call from the test. The door
 * light and the video have behaviour of their own and are watched over a few steps.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

public sealed class SceneItemTests : IDisposable
{
    // Prop 30 stands aside once point 3 has played stage 0, and fades once mini-game 17 is solved.
    private const string Rows = """
        [{"id":"30","relatedIIDs":[{"relatedIID":"iid*3*0"},{"relatedIID":"fng*17"}],
          "itemStates":[{"itemState":"setPos*1*2*0"},{"itemState":"setAlpha*0.5%exSprite*0%setChildActive*Glint*FALSE"}]},
         {"id":"71","relatedIIDs":[],"itemStates":[]}]
        """;

    /// <summary>
    /// The Sway clip drives x between 5 and 6, so it would overwrite a position set by a state. The
    /// sprites list holds one picture, which makes exSprite*0 valid and exSprite*1 out of range.
    /// </summary>
    private const string Scene = """
        children:
          - name: Prop
            Sprite: white
            BoxCollider: ~
            Light: { Intensity: 1 }
            Animator: { Clips: { Sway: { length: 1, loop: true, tracks: { .x: [5, 6] } } } }
            SceneItem: { siid: "30", sprites: [red] }
            children: [{ name: Glint }]
          - { name: Door, Light: { Intensity: 1 }, SceneItem: { siid: "71", splicalItem: tianmaStoneDoorLights } }
          - { name: Film, VideoPlayer: ~, SceneItemVideo: { parent: . } }
        """;

    private readonly WorldHost game = new(sceneItems: Rows, files: ("scene.yaml", Scene));
    private readonly Node scene;

    public SceneItemTests() => scene = game.Spawn("scene");

    public void Dispose() => game.Dispose();

    private Node Prop => scene["Prop"];

    /// <summary>
    /// When both tests hold, the second wins alone: x stays 0 because setPos from the first state
    /// is not applied as well. With neither, the prop keeps its white picture and full alpha.
    /// </summary>
    [Theory]
    [InlineData("[]", "[]", 0, 1, true)]
    [InlineData("""["3*0"]""", "[]", 1, 1, true)]
    [InlineData("""["3*0"]""", """["17"]""", 0, 0.5, false)]
    [InlineData("[]", """["17"]""", 0, 0.5, false)]
    public void The_last_test_that_holds_picks_the_look(string finished, string games, float x, float alpha, bool glint)
    {
        game.Load("{}", $$"""{"finishedInteractPoint":{{finished}},"finishedSmallGame":{{games}}}""");
        var item = Prop.Get<SceneItem>();
        // The clip would move x by itself, so it is switched off and the position zeroed; x is
        // then 1 only if setPos ran.
        Prop.Get<Animator>().Enabled = false;
        Prop.Position = Vector3.Zero;
        item.updateSelfState();
        game.Step(30);
        Assert.Equal((x, alpha, glint), (Prop.Position.X, Prop.Get<Sprite>().Alpha, scene["Prop/Glint"].Active));
        Assert.Equal(alpha < 1 ? "red" : "white", Prop.Get<Sprite>().Picture!.Name);
    }

    [Fact]
    public void A_prop_moved_by_a_state_is_no_longer_moved_by_its_animator()
    {
        // These steps get the animator going first, so the later ones show that the state's
        // position holds against a running clip.
        game.Step(10);
        Prop.Get<SceneItem>().updateSelfShow("setPos*1*2*0%setRot*0*0*90");
        game.Step(30);
        Assert.Equal((new Vector3(1, 2, 0), 90f), (Prop.Position, Prop.Angles.Z));
    }

    /// <summary>
    /// setLight*0 also switches the animator off, while setLight*2.5 leaves it on. Commands with a
    /// bad index, a missing part or an unknown child log a message and change nothing; unknown
    /// commands are passed over without an expected message.
    /// </summary>
    [Theory]
    [InlineData("setLight*0", "", false, 0)]
    [InlineData("setLight*2.5", "", true, 2.5)]
    [InlineData("setInteract*False", "", true, 1)]
    [InlineData("exSprite*1", "目标图片超限", true, 1)]
    [InlineData("setSpineAnim*walk", "物体没有动画控制器", true, 1)]
    [InlineData("setChildActive*Nowhere*true", "查无指定物体", true, 1)]
    [InlineData("unknown*1%setCmd*nothing", "", true, 1)]
    public void Look_commands_change_only_what_they_name(string state, string logged, bool animates, float light)
    {
        var item = Prop.Get<SceneItem>();
        item.updateSelfShow(state);
        Assert.Equal(animates, Prop.Get<Animator>().Enabled);
        Assert.Equal(light, Prop.Get<Light>().Intensity);
        Assert.Equal(!state.StartsWith("setInteract", StringComparison.Ordinal), Prop.Get<BoxCollider>().Enabled);
        Assert.Equal("white", Prop.Get<Sprite>().Picture!.Name);
        Assert.True(logged == "" || game.Logged(logged), logged);
    }

    [Fact]
    public void A_state_can_destroy_its_prop_which_then_leaves_the_registry()
    {
        Assert.Same(Prop.Get<SceneItem>(), game.Hub.sceneItems["30"]);
        Prop.Get<SceneItem>().updateSelfShow("des");
        game.Step();
        Assert.Null(scene.Find("Prop"));
        Assert.False(game.Hub.sceneItems.ContainsKey("30"));
    }

    [Fact]
    public void The_first_prop_of_an_id_keeps_it_and_a_prop_without_a_row_never_changes()
    {
        // A second copy of the whole scene brings another prop 30, which finds the id taken;
        // destroying it must not remove the first prop's entry.
        var twin = game.Spawn("scene");
        twin.Destroy();
        game.Step();
        Assert.Same(Prop.Get<SceneItem>(), game.Hub.sceneItems["30"]);

        var stray = new Node("Stray").Add<SceneItem>(item => item.siid = "404");
        Assert.Null(stray.modle);
        Assert.True(game.Logged("场景物件模型没有赋值"));
    }

    /// <summary>
    /// The light starts at 1, so both 3 and 0 prove that the step wrote the intensity. The door's
    /// row 71 has no states that could interfere.
    /// </summary>
    [Theory]
    [InlineData(2, 3f)]
    [InlineData(3, 0f)]
    public void A_stone_door_light_burns_while_its_disc_stands_right(int disc, float intensity)
    {
        Current.Save.tianmajitanSingle[1] = disc;
        game.Step();
        Assert.Equal(intensity, scene["Door"].Get<Light>().Intensity);
    }

    [Fact]
    public void A_video_that_cannot_play_hands_the_stage_on_and_hides()
    {
        // Film's VideoPlayer is given no video, so within two steps the item logs this and its
        // node goes inactive.
        game.Step(2);
        Assert.False(scene["Film"].Active);
        Assert.True(game.Logged("there is no video to play"));
    }
}
