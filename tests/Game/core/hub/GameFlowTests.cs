/*
 * Drives a whole session: load or create a slot, let play time run, autosave, return to the title
 * and load again. The hub, data and canvas are reached through static properties, so each test
 * case owns one HubHost and disposes of it before another takes its place.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public class GameFlowTests
{
    [Theory]
    [InlineData(Platform.Windows)]
    [InlineData(Platform.Editor)]
    [InlineData(Platform.Android)]
    [InlineData(Platform.IPhone)]
    public void A_continued_game_rebuilds_its_scenes_autosaves_and_returns_to_the_title_without_reloading(Platform platform)
    {
        using var game = new HubHost(platform);
        game.Continue(""" "extendSceneIDs":["0_4","0_5"],"weatherData":"","camEffect":"1" """);

        var (hub, save) = (HubHost.Hub, Current.Save);
        Assert.Equal("Scene_0_0(Clone)", hub.Scene!.Name);
        Assert.Equal(["Scene_0_4(Clone)", "Scene_0_5(Clone)"], hub.extendScenes.Select(view => view.Name));
        // Of the two stacked close-ups the last is shown, and the one beneath it is switched off.
        Assert.Equal([false, true], hub.extendScenes.Select(view => view.Active));
        Assert.All(hub.extendScenes, view => Assert.Equal(Camera.Main.Node.Position with { Z = 0 }, view.Position));
        Assert.False(HubHost.OnTitle);
        var weather = World.Find<WeatherManager>()!;
        Assert.Equal(WeatherManager.weatherType.none, weather.wType);
        Assert.Equal(("1", ConstPara.cameraEffects.oldMovie), (save.camEffect, CameraEffectsManager.instance!.curEffect));
        Assert.Equal(App.IsWindows ? ConstPara.difficultyMode.juqing : ConstPara.difficultyMode.chenjin, save.difficulty);
        // Scene_0_0 and both close-ups carry a point with id 31, and they share one key.
        Assert.Equal(["31"], Hub_Registered());

        // Slightly over one second, so the play timer ticks once.
        game.Wait(1.05);
        Assert.Equal(1, save.timeInt);
        hub.autoSaveData();
        Assert.True(HubHost.Canvas.commonPanle!["SaveTips"].Active);
        Assert.Equal("00:00:01", SaveSlots.Summary(HubHost.Slot)?.Time);

        hub.BackToMainMeau();
        game.Step();
        Assert.True(HubHost.OnTitle);
        Assert.False(Current.HasSave);
        Assert.Null(hub.playTimer);
        Assert.Empty(World.FindAll<SceneObj>(includeInactive: true));
        // Six is the number of scenes in the chapter 0 bundle; they stay known after the scene
        // objects are gone.
        Assert.Equal(6, hub.Scenes.Count);
        Assert.NotNull(hub.getSceneByName("Scene_0_6"));

        Assert.True(HubHost.Data.LoadPlayerData(HubHost.Slot, false, null));
        Assert.NotNull(hub.Scene);
        // One read across both loads shows that the chapter stays in memory. The counts of 2 and 1
        // below match the lists in its manager, so the second load did not append to them again.
        Assert.Equal(1, game.BundleReads("chacpter_0"));
        Assert.Equal(1, Current.Save.timeInt);
        Assert.Equal([hub.noteIntroduction.Count, hub.npcBk.Count], [2, 1]);
    }

    [Fact]
    public void A_new_game_writes_its_slot_at_once_and_plays_the_opening_instead_of_a_scene()
    {
        using var game = new HubHost();
        Assert.True(HubHost.Data.NewPlayerData("fresh"));

        Assert.True(File.Exists(SaveSlots.PathOf("fresh")));
        Assert.True(HubHost.Canvas.loadingPanle!.Active);
        game.WaitUntil(() => HubHost.Hub.playTimer != null);
        Assert.False(HubHost.Canvas.loadingPanle.Active);
        Assert.True(HubHost.Canvas.Animators[0].Active);
        Assert.Null(HubHost.Hub.Scene);
        // The new-game document has an empty chapter name; the text expected here is language
        // entry 200.
        Assert.Equal(("fresh", "楔子"), (Current.Save.saveName, Current.Save.chacpterName));

        // The currency lines are attached for a new game too, once.
        Current.Save.daoCurrency.setValue(30, notice: true);
        // The shell has two hint lines, so a second notice would have a place to show.
        Assert.Equal(["30"], game.Hints);
    }

    private static List<string> Hub_Registered() => [.. HubHost.Hub.interactPoints.Keys.Order(StringComparer.Ordinal)];
}
