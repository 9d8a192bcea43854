/*
 * Plays the dark yard where a lamp, steered by pointer or touch, decides which points can be used,
 * and where running out of oil summons a ghost. Most tests enter through Yard, which sets the oil
 * and whether the first warning has been seen; the phone tests build their own saves. Time is the
 * driving force: oil burns as the game runs, an empty lamp hides the points and starts the ghost's
 * flashes, and three talisman strikes bring the points back. The oil is given only once the talk
 * that follows has been read.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The soul lamp in the dark drying yard of chapter 2, and the ghost that comes when its oil is gone.</summary>
public sealed class SoulLampTests
{
    private static MainManager Hub => MainManager.instance;

    private static GhostFlashManager Ghost => GhostFlashManager.instance()!;

    private static Node Point(string name) => Hub.Scene!.Find(name)!;

    [Fact]
    public void The_lamp_follows_the_mouse_burns_its_oil_and_only_what_it_reaches_can_be_touched()
    {
        using var game = Yard(oil: 200);
        Assert.True(Hub.sheHunLightIsOn);

        game.Player.MoveTo(Point("Handprints"));
        game.Step(2);
        // The tag is what tells a lit point from an unlit one. The light lies on the handprints
        // alone, so the bolts still carry the unlit tag.
        Assert.Equal(InteractPoint.PointTag, Point("Handprints").Tag);
        Assert.Equal(InteractPoint.UnlitTag, Point("Bolts").Tag);
        game.Shot("lamp-yard");

        game.Player.Click(Point("Handprints"));
        game.ReadTalks();
        Assert.True(Current.HasFinished("313", "0"));

        var before = Current.Save.shehunLightCurentPower;
        game.Wait(3);
        // Oil burns at about one unit a second, so three seconds cost 3, with one either way for
        // where the count stood at the start.
        Assert.InRange(before - Current.Save.shehunLightCurentPower, 2, 4);
    }

    [Fact]
    public void A_point_that_starts_by_itself_starts_as_the_light_touches_it_and_plays_its_flashback_drawn_in_pencil()
    {
        using var game = Yard(oil: 200);
        game.Player.MoveTo(Point("Song"));
        // The pointer only moves here and nothing is clicked, so the light's touch alone must have
        // started the stage.
        game.Step(2);

        Assert.Equal("120102", StageManager.instance.stage?.id);
        Assert.Equal(ConstPara.cameraEffects.shanHui, CameraEffectsManager.instance!.curEffect);
        Assert.True(CameraEffectsManager.instance.shanHui!.Enabled);
        Assert.True(Point("ShanHui").Active);
        game.Wait(1);
        game.Shot("filter-paper-drawing");

        game.ReadTalks();
        Assert.False(CameraEffectsManager.instance.shanHui.Enabled);
        Assert.True(Point("P1").Active);
        // The point is gone from the scene once its flashback has been read, so it cannot start a
        // second time.
        Assert.Null(Hub.Scene!.Find("Song"));
    }

    [Fact]
    public void An_empty_lamp_brings_the_ghost_and_three_strikes_of_the_talisman_drive_it_off_and_give_some_oil()
    {
        using var game = Yard(oil: 3);
        game.Player.MoveTo(Point("Bolts"));
        // Three units last about three seconds; the fourth leaves time for the lamp to go out and
        // the warning stage to open.
        game.Wait(4);
        Assert.False(Hub.sheHunLightIsOn);
        Assert.False(Point("Bolts").Active);
        Assert.Equal("287", StageManager.instance.stage?.id);
        game.Shot("lamp-empty");

        // The warning has to be read to its end before the strikes begin.
        game.ReadTalks();
        for (var strike = 1; strike <= 3; strike++)
        {
            Talisman.Strike(game, shot: strike == 1 ? "ghost-attack" : null);
        }

        game.Step();
        Assert.Equal(1, Settings.GetInt("isTS"));
        Assert.False(Ghost.flash!.Active);
        Assert.Equal(0, Ghost.flashIndex);
        // The points return as soon as the ghost is beaten, while the oil waits for the stage now
        // open: it is checked only after the talks.
        Assert.True(Point("Bolts").Active);
        Assert.Equal("287", StageManager.instance.stage?.id);
        game.ReadTalks();
        Assert.Equal(60, Current.Save.shehunLightCurentPower);
        Assert.DoesNotContain("你死了", game.LogLines);
    }

    [Fact]
    public void A_ghost_left_alone_through_five_flashes_kills()
    {
        // With 287 already finished the warning is not played again, so the flashes begin with no
        // talk to read first.
        using var game = Yard(oil: 1, warnedBefore: true);
        game.WaitUntil(() => Ghost.flashIndex == 1, 5);
        game.WaitUntil(() => Ghost.flashIndex == 5, 60);
        // The fifth flash does not kill by itself. The log must still be without the death line
        // here, and gain it within the next ten seconds.
        Assert.DoesNotContain("你死了", game.LogLines);
        game.WaitUntil(() => game.LogLines.Contains("你死了"), 10);

        // Her death also puts the ghost back to its starting state, with no flash counted and no
        // attack left in the scene.
        Assert.Equal((0, false), (Ghost.flashIndex, Ghost.isLightning));
        Assert.False(Ghost.flash!.Active);
        Assert.Null(Hub.Scene!.Find("airAttack"));
    }

    [Fact]
    public void A_yard_entered_with_no_oil_brings_the_ghost_at_once_and_its_points_come_back_bound_to_their_rows()
    {
        using var game = Yard(oil: 0, warnedBefore: true);
        // There is no oil to burn off first, so two seconds are enough, where one unit of oil is
        // given five.
        game.WaitUntil(() => Ghost.flashIndex == 1, 2);
        Assert.False(Hub.sheHunLightIsOn);
        for (var strike = 1; strike <= 3; strike++)
        {
            Talisman.Strike(game);
        }

        game.ReadTalks();
        Assert.Equal(60, Current.Save.shehunLightCurentPower);
        // The click proves that the returned point still knows its row: it opens stage 313, and
        // the log has no complaint of an unassigned point.
        game.Player.Click(Point("Handprints"));
        Assert.Equal("313", StageManager.instance.stage?.id);
        game.ReadTalks();
        Assert.DoesNotContain("交互点未赋值", game.LogLines);
    }

    [Fact]
    public void On_a_phone_a_drag_away_from_the_lamp_steers_it_by_a_joystick_and_a_touch_on_the_lamp_does_not()
    {
        using var game = SavedGame.Continue("2", "2_1", ConstPara.GameMode.firstPerson, """{"shehunLightCurentPower":200}""", platform: Platform.Android);
        var lamp = Hub.ControlObject!;
        var joystick = Hub.Scene!["HUD/Joystick(Clone)"];
        Assert.False(joystick.Active);

        var start = lamp.LocalPosition;
        // This touch lands away from the lamp, which is what brings up the joystick; it stays only
        // while the finger is down.
        game.Player.Hold(new Vector2(700, 400));
        Assert.True(joystick.Active);
        game.Player.MoveTo(new Vector2(1000, 400), 0.5);
        // The finger rests at the end of its drag while the lamp goes on moving. The drag was
        // level, so the height may hardly change.
        game.Step(30);
        game.Shot("lamp-joystick");
        Assert.True(lamp.LocalPosition.X > start.X + 2);
        Assert.Equal(start.Y, lamp.LocalPosition.Y, 0.2f);
        game.Player.Release();
        Assert.False(joystick.Active);

        // The finger goes down on the lamp itself this time, and the joystick must stay hidden.
        game.Player.Hold(lamp.Position);
        Assert.False(joystick.Active);
        game.Player.Release();

        // Far to the right the lamp stops at the edge of its reach: 2560 pixels divided by 150, either way.
        game.Player.Hold(new Vector2(100, 700));
        game.Player.MoveTo(new Vector2(400, 700), 0.2);
        game.Step(300);
        // 2560 / 150 is 17.07, and the tolerance of 0.01 admits only the whole number 17.
        Assert.Equal(17, lamp.LocalPosition.X, 0.01f);
        game.Player.Release();

    }

    [Fact]
    public void On_a_phone_a_tool_gained_in_the_dark_does_not_bring_the_side_views_controls_over_it()
    {
        using var game = SavedGame.Continue("2", "0_13", ConstPara.GameMode.hor,
            player: """{"finishedInteractPoint":["92*0","101300*0","150*2","122600*0","123100*0"]}""", platform: Platform.Android);
        game.UseTouchControls();
        var walk = new Walkthroughs.HouseWalk(game);
        walk.WalkUntil("101390", () => Gate.Xiao.curInteractModle?.iid == "101390");
        game.Player.Press(Key.Z);
        game.WaitUntil(() => Gate.InRoom("2_26"));
        walk.PlayOut();
        walk.Use("122690");
        // The scene's name alone is not enough: the lamp must be lit as well before the controls
        // are looked at.
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_2_1" && Hub.sheHunLightIsOn);
        game.Wait(1);
        var controls = new[] { Canvas_Main.instance.PlayerInteractive!.Node, Canvas_Main.instance.PlayerStatus! };
        // Checked before the tool is gained as well as after, so that a failure at the end can be
        // laid to the gain.
        Assert.All(controls, control => Assert.False(control.ActiveInTree));

        var gauze = Hub.Scene!.Find("P1/Gauze")!;
        // The gauze can be clicked only while it is lit, so the lamp is brought over it first.
        game.SteerLampOnto(gauze);
        game.Player.Click(gauze);
        walk.PlayOut();
        Assert.Contains("74", Current.Player.hasTools);
        Assert.All(controls, control => Assert.False(control.ActiveInTree));
    }

    [Fact]
    public void The_lamp_flickers_when_its_oil_runs_low_and_saving_and_continuing_keeps_what_is_left()
    {
        using var game = Yard(oil: 32);
        game.Wait(2.5);
        var left = Current.Save.shehunLightCurentPower;
        // Oil goes down in whole units, one a second: after 2.5 seconds 32 has become 30, halfway
        // between two steps, so a frame more or less does not matter.
        Assert.Equal(30, left);
        Assert.Equal("Warning", Hub.ControlObject!.Get<Animator>().State);

        SavedGame.SaveAndContinue(game);
        Assert.Equal("2_1", Current.Save.sceneID);
        Assert.Equal(left, Current.Save.shehunLightCurentPower);
        Assert.True(Hub.sheHunLightIsOn);
    }

    /// <summary>
    /// Opens the yard directly in its close-up view with the given oil. warnedBefore marks point
    /// 287 as finished, which leaves out the warning when the lamp is empty; otherwise the player's
    /// record adds nothing.
    /// </summary>
    private static TestGame Yard(int oil, bool warnedBefore = false)
    {
        var finished = warnedBefore ? """{"finishedInteractPoint":["287*0"]}""" : "{}";
        return SavedGame.Continue("2", "2_1", ConstPara.GameMode.firstPerson, $$"""{"shehunLightCurentPower":{{oil}}}""", player: finished);
    }

}
