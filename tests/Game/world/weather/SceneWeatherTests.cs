/*
 * Spawns a small scene from inline YAML, over a table holding one stage, and checks the weather
 * pieces it carries. The constructor loads the save, spawns the scene, sets up the interact point
 * by hand and runs three frames, so each test meets pieces that have already started. The tests
 * then set fields on the weather or let the game's clock run, and read the nodes by path.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The weather's pieces that scenes carry: a window that glows with the lightning, distant explosions, dusk and night looks.</summary>
public sealed class SceneWeatherTests : IDisposable
{
    /// <summary>
    /// The stage's one command is a long delay, which keeps stage 31 running through a two-second
    /// wait until the lightning test ends it.
    /// </summary>
    private const string Rows = """[{"id":"31","terms":[{"term":""}],"cmds":[{"cmd":"delay*60"}],"desTerms":null}]""";

    private const string Scene = """
        children:
          - { name: Weather, WeatherManager: { stageID: ["31"] } }
          - { name: Window, WindowGrilleManager: { Flame: Glow }, children: [{ name: Glow, active: false }] }
          - { name: Booms, BoomEffectsLoop: { effect: Fire, startDleayTime: 2, stillTime: 1, isLooping: true }, children: [{ name: Fire, active: false }] }
          - { name: Beacon, BoomEffectsLoop: { effect: Fire, startDleayTime: 0, isLooping: true }, children: [{ name: Fire, active: false }] }
          - { name: Lamp, Light: ~, DayNightCtr: { curType: light, dayNightLightColor: ["#ff0000"] } }
          - { name: Post, tag: InteractPoint, BoxCollider: ~, InteractPoint: { iid: "31" } }
        """;

    private readonly WorldHost game = new(Rows, files: [("scene.yaml", Scene)]);
    private readonly Node scene;

    public SceneWeatherTests()
    {
        game.Load("""{"curTimeLine":1}""");
        scene = game.Spawn("scene");
        scene["Post"].Get<InteractPoint>().Init();
        game.Step(3);
    }

    private WeatherManager Weather => scene["Weather"].Get<WeatherManager>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_window_glows_only_while_a_flash_is_at_its_brightest()
    {
        var glow = scene["Window/Glow"];
        Weather.isFlame = true;
        game.Step();
        Assert.True(glow.Active);
        Weather.isFlame = false;
        game.Step();
        Assert.False(glow.Active);
    }

    [Fact]
    public void Distant_explosions_show_after_their_delay_for_their_time_and_come_again_unless_they_never_end()
    {
        var fire = scene["Booms/Fire"];
        Assert.False(fire.Active);
        // The constructor's three frames have used up a little of the 2 s delay, so this wait ends
        // just past it; the next, 1.1 s, outlasts the stillTime of 1.
        game.Wait(2);
        Assert.True(fire.Active);
        game.Wait(1.1);
        Assert.False(fire.Active);
        game.WaitUntil(() => fire.Active, 6.2);
        Assert.True(scene["Beacon/Fire"].Active);
    }

    [Fact]
    public void A_look_missing_for_the_time_line_is_logged_and_leaves_the_light_as_it_was()
    {
        Assert.Contains(game.LogLines, line => line.StartsWith("Lamp昼夜表现切换报错:", StringComparison.Ordinal));
        Assert.Equal(Color.White, scene["Lamp"].Get<Light>().Color);
    }

    [Fact]
    public void The_lightning_waits_through_the_stages_it_is_told_to_and_no_others()
    {
        // Stage 31 is in the weather's stageID, so mtime stays at 0 while it runs; once it ends, a
        // wait of 2 s adds about 2.
        Weather.isLightning = true;
        Weather.LightningPlay(-1, false);
        scene["Post"].Get<InteractPoint>().StartInteract();
        game.Wait(2);
        Assert.Equal(0, Weather.mtime);

        game.Stage.lastCmdHandle();
        game.Wait(2);
        Assert.InRange(Weather.mtime, 1.9f, 2.1f);
    }
}
