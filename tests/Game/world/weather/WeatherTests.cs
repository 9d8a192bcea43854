/*
 * Plays the weather in real scenes of a continued game and reads it back from the weather manager
 * and its effects. Most tests put the weather into the save as a kind and a strength, then check
 * which falls, mists and sounds are on; others call changeWeather or LightningPlay themselves. The
 * ferry stands for the open air, and other scenes for a room, a backstage and a stage. Shots are
 * taken along the way, but the assertions rest on the state of the nodes.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>Rain, snow, mist and lightning as the scene on screen lets them show, and their sounds.</summary>
public sealed class WeatherTests
{
    /// <summary>
    /// Read afresh at each use, so a test that continues its save midway looks at the manager then
    /// in place.
    /// </summary>
    private static WeatherManager Weather => WeatherManager.instance!;

    private static WeatherEffects Effects => Weather.weatherEffects!;

    /// <summary>
    /// False when the child is missing as well as when it, or a node above it, is switched off.
    /// </summary>
    private static bool Shows(WeatherFall fall, string child) => fall.Node.Find(child) is { ActiveInTree: true };

    [Fact]
    public void Arriving_at_the_ferry_starts_snow_with_its_mist_drifts_and_wind()
    {
        using var game = Ferry.Continue(arrived: false);
        Ferry.Arrive();
        game.Wait(4);
        Assert.Equal(WeatherManager.weatherType.snow, Weather.wType);
        // The kind comes before the star and the strength after it: 1 is snow, here at 0.8. In the
        // saves below, 0 is rain and 2 is rain with lightning.
        Assert.Equal("1*0.8", Current.Save.weatherData);
        Assert.True(Effects.snow.Node.ActiveInTree);
        Assert.False(Effects.rain.Node.ActiveInTree);
        Assert.True(Shows(Effects.snow, "SnowMistParticleSystem"));
        Assert.True(Shows(Effects.snow, "SnowExplosionParticleSystem"));
        Assert.True(Effects.collisions);
        Assert.True(Weather.weatherCtr!.windSound!.IsPlaying);
        Assert.True(Effects.snow.fall!.Count > 100);
        game.Shot("weather-snow");
        game.ReadTalks();

        // The same snow has to come back from the save, mist included.
        SavedGame.SaveAndContinue(game);
        Assert.Equal(WeatherManager.weatherType.snow, Weather.wType);
        Assert.True(Shows(Effects.snow, "SnowMistParticleSystem"));
    }

    [Theory]
    [InlineData("0*0.8", "weather-rain")]
    [InlineData("2*0.8", "weather-lightning")]
    [InlineData("1*0.5", "weather-snow-light")]
    public void A_continued_game_brings_back_its_weather_seen_and_heard(string weatherData, string shot)
    {
        using var game = Ferry.Continue($$"""{"weatherData":"{{weatherData}}"}""");
        // Only kind 1 is snow; 0 and 2 both bring the rain.
        var raining = weatherData[0] != '1';
        Assert.Equal(raining, Effects.rain.Node.ActiveInTree);
        Assert.Equal(!raining, Effects.snow.Node.ActiveInTree);
        var fall = raining ? Effects.rain : Effects.snow;
        // Rain is expected with its mist and this snow without: at 0.5 the snow shows none, while
        // at 0.8, on arrival, it does.
        Assert.Equal(raining, Shows(fall, raining ? "RainMistParticleSystem" : "SnowMistParticleSystem"));
        if (raining)
        {
            Assert.True(fall.sound!.IsPlaying);
            Assert.Equal(1, fall.targetVolume);
        }
        else
        {
            Assert.True(Weather.weatherCtr!.windSound!.IsPlaying);
        }

        game.Wait(1);
        game.Shot(shot);
    }

    [Fact]
    public void Rain_with_lightning_strikes_at_once_thunders_and_strikes_again_within_25_seconds()
    {
        using var game = Ferry.Continue("""{"weatherData":"2*0.8"}""");
        Assert.True(Weather.isLightning);
        Assert.True(Weather.isShow);
        // Looked for before any frame is stepped, which is what makes the strike come at once.
        var flash = Weather.Node.Find("Lightning(Clone)");
        Assert.NotNull(flash);
        game.Step(6);
        game.Shot("weather-lightning-flash");
        // The child named lightning_ is the thunder; indoors it hangs under the effects instead,
        // with no flash made.
        game.WaitUntil(() => flash.Children.Any(child => child.Name.StartsWith("lightning_", StringComparison.Ordinal)), 2);
        // The first flash has to be gone before the next is looked for, or the search below would
        // find the old one again.
        game.WaitUntil(() => !flash.IsAlive(), 8);

        game.WaitUntil(() => Weather.Node.Find("Lightning(Clone)") != null, 25);
        // The new flash has only just appeared and has not reached its brightest.
        Assert.False(Weather.isFlame);
    }

    [Fact]
    public void Rain_and_lightning_indoors_are_only_heard_and_snow_indoors_falls_behind_the_room()
    {
        using var game = SavedGame.Continue("2", "2_1", ConstPara.GameMode.firstPerson, """{"weatherData":"2*0.8","shehunLightCurentPower":200}""");
        // The strike made as the save loads comes before the room has been shown; after that, only thunder.
        Assert.False(Weather.isShow);
        // Lets the strike made on loading die out, so that a flash found after the call below
        // could only come from that call.
        game.WaitUntil(() => Weather.Node.Find("Lightning(Clone)") == null, 8);
        Weather.LightningPlay(Weather.Lightninglayer, Weather.isShow);
        Assert.Null(Weather.Node.Find("Lightning(Clone)"));
        Assert.Contains(Effects.Node.Children, child => child.Name.StartsWith("lightning_", StringComparison.Ordinal));
        // Indoors the rain is pushed back behind the room, loses its mist and is heard at 0.3
        // instead of the full 1.
        Assert.Equal(-100, Effects.rain.Node.LocalPosition.Z);
        Assert.False(Shows(Effects.rain, "RainMistParticleSystem"));
        Assert.Equal(0.3f, Effects.rain.targetVolume);
        Assert.False(Effects.collisions);

        // At 0.7 the snow still has neither mist nor drifts, and it is drawn at order -100 of the
        // default layer, behind the room.
        Weather.changeWeather(WeatherManager.weatherType.snow, 0.7f);
        Assert.Equal((SortingLayer.Default, -100), (Effects.snow.fall!.SortingLayer, Effects.snow.fall.Order));
        Assert.False(Shows(Effects.snow, "SnowMistParticleSystem"));
        Assert.False(Shows(Effects.snow, "SnowExplosionParticleSystem"));

        // The strength passed with none counts for nothing: both falls go off and their
        // intensities drop to 0, not 0.5.
        Weather.changeWeather(WeatherManager.weatherType.none, 0.5f);
        Assert.False(Effects.rain.Node.ActiveInTree || Effects.snow.Node.ActiveInTree);
        Assert.Equal((0f, 0f), (Effects.rain.fallIntensity, Effects.snow.fallIntensity));
    }

    [Fact]
    public void Snow_keeps_out_of_the_backstage_and_falls_again_on_the_stage_below()
    {
        using var game = SavedGame.Continue("4", "4_0", ConstPara.GameMode.hor, """{"weatherData":"1*0.8"}""",
            """{"finishedInteractPoint":["567*0","569*0"]}""");
        game.Wait(1);
        // The backstage treats snow as a room does: far back in the default layer, without mist or
        // drifts, though the saved strength is 0.8.
        Assert.Equal((SortingLayer.Default, -100), (Effects.snow.fall!.SortingLayer, Effects.snow.fall.Order));
        Assert.False(Shows(Effects.snow, "SnowMistParticleSystem") || Shows(Effects.snow, "SnowExplosionParticleSystem"));
        game.Shot("weather-backstage");

        new Walkthroughs.HouseWalk(game).Use("140090");
        // The walk ends in another scene, so its name is awaited before the snow is read; a
        // further second lets the snow settle there.
        game.WaitUntil(() => MainManager.instance.Scene?.Name.StartsWith("Scene_3_4", StringComparison.Ordinal) == true);
        game.Wait(1);
        // The strength has not been changed, so the new layer, the mist and the drifts come from
        // the scene alone.
        Assert.Equal((SortingLayer.Mid0, 22), (Effects.snow.fall.SortingLayer, Effects.snow.fall.Order));
        Assert.True(Shows(Effects.snow, "SnowMistParticleSystem") && Shows(Effects.snow, "SnowExplosionParticleSystem"));
        game.Shot("weather-stage");
    }

    [Fact]
    public void Snow_asked_for_with_no_scene_open_is_remembered_and_shown_nowhere()
    {
        using var game = Ferry.Continue();
        game.Canvas.backToMainUI();
        game.Step();
        Assert.Null(MainManager.instance.Scene);

        // With no scene to fall in, the call and the frame after it must pass without an
        // exception, and the kind must still be kept.
        Weather.changeWeather(WeatherManager.weatherType.snow, 0.9f);
        game.Step();
        Assert.Equal(WeatherManager.weatherType.snow, Weather.wType);
    }

    [Theory]
    [InlineData(0, "daynight-dusk")]
    [InlineData(1, "daynight-night")]
    public void The_ferry_shows_its_dusk_or_its_night_by_the_saved_time_line(int timeLine, string shot)
    {
        using var game = Ferry.Continue($$"""{"curTimeLine":{{timeLine}},"weatherData":"1*0.6"}""");
        var scene = MainManager.instance.Scene!;
        var night = timeLine == 1;
        Assert.Equal(night ? "night" : "dusk", scene["Sky"].Get<Sprite>().Picture!.Name);
        Assert.Equal(!night, scene["Sun"].Get<Sprite>().Enabled);
        Assert.Equal(night, scene.Find("Boat/BoatLantern")!.Get<Light>().Enabled);
        Assert.Equal(Hex(night ? "#6f8fb8" : "#e8a05a"), scene["Dusk"].Get<Light>().Color);
        game.Shot(shot);
    }

    /// <summary>
    /// Throws on text that is no colour, so a slip in a test's own value is not taken for a wrong
    /// light.
    /// </summary>
    private static Color Hex(string text) => Color.TryParse(text, out var color) ? color : throw new ArgumentException(text);
}
