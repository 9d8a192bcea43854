/*
 * Follows the main camera through scripted pans, a glide that ends in following an object, and the
 * screen filters switched on from a save. Each test owns its game and disposes it on leaving; the
 * static properties look up the current camera and managers at each use, so they need a running
 * game. Stages are started by the ferry helper or by an interaction point's id, and reading the
 * talks to their end is what lets a stage hand the camera back.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The scripted camera of the ferry's stages, and the three filters.</summary>
public sealed class CameraTests
{
    private static Camera Lens => Camera.Main;

    private static CameraManger Director => CameraManger.instance!;

    private static CameraEffectsManager Filters => CameraEffectsManager.instance!;

    private static Image Grain => Canvas_Main.instance.Node.Find("Grain")!.Get<Image>();

    [Fact]
    public void Arriving_pans_across_the_river_no_further_than_the_far_boundary_and_gives_the_camera_back()
    {
        using var game = Ferry.Continue(arrived: false);
        Ferry.Arrive();
        game.Wait(3.5);

        // The boundaries stand at -24.6 and 24.6 and are 1 wide; half the screen is 12.8 wide.
        Assert.Equal(-12.8f, Director.minPosition.X, 0.01f);
        Assert.Equal(12.8f, Director.maxPosition.X, 0.01f);
        // The camera has come to rest on the far edge of its range, which shows that the pan was
        // cut off there.
        Assert.Equal(12.8f, Lens.Node.Position.X, 0.01f);
        game.Shot("camera-pan");

        // The camera goes back to its resting height, and the player's follow takes it up again.
        game.ReadTalks();
        game.Wait(2);
        // She stands further left than the camera may go, so following her leaves it at the left
        // edge, -12.8, and not at her own x.
        Assert.True(MainManager.instance.Player!.Position.X < Director.minPosition.X);
        Assert.Equal(Director.minPosition.X, Lens.Node.Position.X, 0.01f);
        Assert.Equal((1.6f, -12.47f), (Lens.Node.Position.Y, Lens.Node.Position.Z));
        Assert.Equal(60, Lens.FieldOfView);
    }

    [Fact]
    public void Touching_the_river_lantern_glides_to_it_follows_it_downstream_and_then_lets_it_go()
    {
        using var game = Ferry.Continue();
        var lantern = MainManager.instance.Scene!.Find("RiverLantern/LanternView")!;
        MainManager.instance.additiveTriggerInteractivePoint("110610");
        game.Wait(3);
        // Following is done by making the camera a child of the lantern, so it drifts along with
        // no pan of its own.
        Assert.Equal(lantern, Lens.Node.Parent);
        Assert.Equal(45, Lens.FieldOfView, 0.01f);

        // The position is taken after the glide, so the next two seconds measure the lantern's
        // drift alone.
        var drifted = lantern.Position.X;
        game.Wait(2);
        Assert.True(lantern.Position.X > drifted);
        Assert.Equal(lantern.Position.X, Lens.Node.Position.X, 0.01f);
        game.Shot("camera-follow");

        game.ReadTalks();
        Assert.Null(Lens.Node.Parent);
        Assert.Equal(60, Lens.FieldOfView);
    }

    [Fact]
    public void A_camera_following_something_outlives_the_scene_that_held_it()
    {
        using var game = Ferry.Continue();
        MainManager.instance.additiveTriggerInteractivePoint("110610");
        game.Wait(3);
        Assert.NotNull(Lens.Node.Parent);

        // The camera is still a child of an object in the scene being left. It must be taken off
        // before that scene goes, or it would be destroyed with its parent and the title would
        // have no camera.
        game.Canvas.backToMainUI();
        game.Step(2);
        Assert.NotNull(Camera.MainOrNull);
        Assert.Null(Lens.Node.Parent);
        Assert.True(game.TitleIsUp);
    }

    [Fact]
    public void A_pan_in_a_close_up_does_nothing()
    {
        using var game = SavedGame.Continue("2", "2_1", ConstPara.GameMode.firstPerson, """{"shehunLightCurentPower":200}""");
        var before = Lens.Node.Position;
        Director.CamereaChange(new(6, 0, 0), 1, false);
        // Time passes before the check, so that a pan which had merely not begun yet would still
        // be noticed.
        game.Wait(1.5);
        Assert.Equal(before, Lens.Node.Position);
    }

    [Theory]
    [InlineData(ConstPara.cameraEffects.oldMovie, "filter-old-film")]
    [InlineData(ConstPara.cameraEffects.bossKilling, "filter-blood")]
    [InlineData(ConstPara.cameraEffects.shanHui, "filter-paper-ferry")]
    public void A_saved_filter_comes_back_alone_on_continuing_and_goes_off_with_none(ConstPara.cameraEffects effect, string shot)
    {
        // The save holds the filter as its number in text, hence the cast to int before it is
        // filled in.
        using var game = Ferry.Continue($$"""{"camEffect":"{{(int)effect}}","weatherData":"1*0.8"}""");
        // Comparing the whole list checks two things at once: the saved filter runs, and neither
        // of the other two does.
        Assert.Equal([effect], On());
        game.Wait(1);
        game.Shot(shot);

        // The filter draws a look of its own in place of the screen's grain.
        Assert.False(Grain.Enabled);

        SavedGame.SaveAndContinue(game);
        Assert.Equal([effect], On());

        Filters.changeEffect(ConstPara.cameraEffects.none);
        Assert.Empty(On());
        Assert.Equal("0", Current.Save.camEffect);
        // The grain is given a moment to return, where the filter itself must be off at once.
        game.Wait(0.1);
        Assert.True(Grain.Enabled);
    }

    [Fact]
    public void An_unknown_filter_switches_nothing_and_is_stored_all_the_same()
    {
        using var game = Ferry.Continue("""{"camEffect":"1"}""");
        // None of the three filters answers to 7, so the old film keeps running while the save
        // already says 7: what is stored and what is seen may differ.
        Filters.changeEffect((ConstPara.cameraEffects)7);
        Assert.Equal([ConstPara.cameraEffects.oldMovie], On());
        Assert.Equal("7", Current.Save.camEffect);
    }

    /// <summary>
    /// Lists the running filters in a fixed order, whichever was started first, so that a test can
    /// compare the list directly. A filter added to the game must be added here too, or the checks
    /// that one runs alone will not see it.
    /// </summary>
    private static List<ConstPara.cameraEffects> On() =>
        [.. new (ScreenFilter? Filter, ConstPara.cameraEffects Effect)[]
        {
            (Filters.oldMovie, ConstPara.cameraEffects.oldMovie),
            (Filters.bossKilling, ConstPara.cameraEffects.bossKilling),
            (Filters.shanHui, ConstPara.cameraEffects.shanHui),
        }.Where(pair => pair.Filter!.IsRunning).Select(pair => pair.Effect)];
}
