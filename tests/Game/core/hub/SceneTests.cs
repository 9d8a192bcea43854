/*
 * Drives scene loads and chapter switches in a running game and compares what stands in the world
 * with what the save records. Each test begins with Continue, which can take extra save fields as
 * a JSON fragment, and then reads the hub through the static Hub property. xUnit builds a new
 * instance of the class for each case, so each has its own HubHost and disposes it afterwards.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HubHost game = new();

    public void Dispose() => game.Dispose();

    private static MainManager Hub => HubHost.Hub;

    [Fact]
    public void A_scene_change_remembers_where_the_player_stood_in_the_scene_left_and_places_it_in_the_new_one()
    {
        // Seeds a remembered position of (30, 5, 0) for 0_1, while the player starts in 0_0.
        // Neither number is used on arrival: x becomes 0 and the height stays -2.
        game.Continue(""" "lastScenePos":"0_1*30*5*0" """);
        Assert.Equal(new(-3, -2, 0), Hub.Player!.Position);
        Hub.Player.Position = new(5, -2, 0);

        Hub.LoadScene("0_1", ConstPara.GameMode.hor, false);

        // The saved x lay outside the new scene's confines, so the player starts at its middle.
        Assert.Equal(new(5, -2, 0), Current.Save.allSceneLastPos["0_0"]);
        Assert.Equal(new(0, -2, 0), Hub.Player.Position);
        Assert.Equal(("0_1", 2f), (Current.Save.sceneID, Hub.Player.Get<PlayerManager>().eofTime));

        Hub.LoadScene("0_3", ConstPara.GameMode.firstPerson, false);
        Assert.False(Hub.Player.Active);
        Assert.Equal(new(0, -2, 0), Current.Save.allSceneLastPos["0_1"]);
        Assert.True(Camera.Main.Get<AudioListener>().Enabled);
    }

    [Fact]
    public void A_missing_scene_is_logged_and_changes_nothing()
    {
        game.Continue();
        var scene = Hub.Scene;

        Hub.LoadScene("9_9", ConstPara.GameMode.firstPerson, true);

        Assert.Contains("查无此场景", game.LogLines);
        // First person was asked for, so a sceneType still at hor shows that the failed lookup
        // left the save alone.
        Assert.Equal((scene, ConstPara.GameMode.hor), (Hub.Scene, Current.Save.sceneType));
        Assert.Empty(Hub.extendScenes);
    }

    [Fact]
    public void An_extend_scene_listed_already_is_stacked_again_and_the_list_stays()
    {
        game.Continue(""" "extendSceneIDs":["0_4"] """);

        Hub.LoadScene("0_4", ConstPara.GameMode.firstPerson, true);

        Assert.Equal(["0_4"], Current.Save.extendSceneIDs);
        // Continue has already stacked 0_4 from the save, so this load makes a second view; the
        // newer one is active and the older one hidden.
        Assert.Equal([false, true], Hub.extendScenes.Select(view => view.Active));
        // The first point to register an id keeps it: the main scene's gate, not either stacked ledger.
        Assert.Same(Hub.Scene, Hub.interactPoints["31"].Node.Parent);
    }

    [Theory]
    [InlineData("1", 0, 1)]
    [InlineData("2", 0, 1)]
    [InlineData("0", 0, 1)]
    [InlineData("3", 1, 1)]
    public void A_chapter_switch_by_a_stage_loads_only_a_new_bundle_and_advances_the_stage_once(string chapter, int loads, int advances)
    {
        game.Continue();
        var ends = new List<bool>();
        // Notes, at the moment the stage ends, whether the old scene is still up: it is for
        // chapters 1 and 2, and already gone for 0 and 3.
        StageManager.instance.endStage += _ => ends.Add(Hub.Scene?.Name == "Scene_0_0(Clone)");
        StageManager.instance.stage = HubHost.Data.interacts["31"];
        var timer = Hub.playTimer;
        Current.Save.sceneID = chapter == "3" ? "3_0" : "0_1";

        HubHost.Data.LoadChacpterABData(chapter, false, false, true);
        game.WaitUntil(() => HubHost.Data.isLoadedAbRes && Hub.Scene?.Name != "Scene_0_0(Clone)");
        game.Step(3);

        Assert.Equal(loads, game.BundleReads("chacpter_3"));
        Assert.Equal(advances, ends.Count);

        // Chapters sharing the loaded bundle advance before the scene is rebuilt; another bundle, after.
        Assert.Equal(chapter is "1" or "2", ends[0]);
        // The same timer object must survive the switch; a replaced one would fail here.
        Assert.Same(timer, Hub.playTimer);
        if (chapter == "3")
        {
            Assert.Equal(["Scene_3_0"], Hub.Scenes.Select(scene => scene.Name));
            Assert.Contains("卸载ab包：chacpter_0", game.LogLines);
        }
        else
        {
            Assert.Equal(6, Hub.Scenes.Count);
        }
    }
}
