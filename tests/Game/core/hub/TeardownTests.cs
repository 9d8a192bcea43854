/*
 * Covers how a game ends or fails to start: slots that cannot be opened, a restart over a running
 * game, repeated teardown, and autosaves that fail or have nothing to save. The tests run a real
 * game through HubHost, then look for leftovers in the world, the save and the hints.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public sealed class TeardownTests : IDisposable
{
    private readonly HubHost game = new();

    public void Dispose() => game.Dispose();

    private static MainManager Hub => HubHost.Hub;

    [Theory]
    [InlineData("damaged", "这份存档已损坏")]
    [InlineData("absent", "找不到这份存档")]
    [InlineData("missing bundle", "本章的内容缺失")]
    public void A_game_that_cannot_open_goes_to_the_title_with_a_hint_and_leaves_its_file(string fault, string hint)
    {
        game.Write("other", """ "chacpter":"3","sceneID":"3_0" """);
        // Makes "other" a readable save whose chapter has no bundle to load. The "absent" slot is
        // simply never written.
        File.Delete(HubHost.BundleFile("chacpter_3"));
        File.WriteAllText(SaveSlots.PathOf("damaged"), "not a save");
        var slot = fault == "missing bundle" ? "other" : fault;
        // Null stands for a missing file, so the last comparison also proves that no file was
        // created for the absent slot.
        var before = File.Exists(SaveSlots.PathOf(slot)) ? File.ReadAllText(SaveSlots.PathOf(slot)) : null;

        HubHost.Data.LoadPlayerData(slot, false, null);
        game.Step(10);

        Assert.True(HubHost.OnTitle);
        Assert.Equal([hint], game.Hints);
        Assert.False(Current.HasSave);
        Assert.Null(Hub.playTimer);
        Assert.Equal(before, File.Exists(SaveSlots.PathOf(slot)) ? File.ReadAllText(SaveSlots.PathOf(slot)) : null);
    }

    [Fact]
    public void A_restart_over_a_live_game_tears_it_down_first_and_teardown_can_run_again()
    {
        game.Continue(""" "extendSceneIDs":["0_4"] """);
        var (oldScene, oldBoss) = (Hub.Scene!, Hub.Boss!);
        // Marks the old boss, so that a flag carried over to the new one would show.
        oldBoss.Get<BossManager>().isPlayerDeath = true;
        var stageEnds = 0;
        StageManager.instance.endStage += _ => stageEnds++;
        Current.Save.timeInt = 50;

        Hub.ReStartGame();
        game.WaitUntil(() => Hub.Scene != null);

        Assert.False(oldScene.IsAlive() || oldBoss.IsAlive());
        Assert.Single(World.FindAll<FirstPersonScene>(includeInactive: true), view => view.isExtend);
        Assert.False(Hub.Boss!.Get<BossManager>().isPlayerDeath);
        Assert.Equal(0, Current.Save.timeInt);
        // Leaves room for two ticks of one second; a timer surviving from the old game would push
        // the count past 2.
        game.Wait(2.05);
        Assert.Equal(2, Current.Save.timeInt);

        StageManager.instance.stage = HubHost.Data.interacts["31"];
        // The handler was added before the restart and must not hear this stage.
        StageManager.instance.PlayNextCmd();
        Assert.Equal(0, stageEnds);

        Hub.delInit();
        Hub.delInit();
        Hub.BackToMainMeau();
        game.Step();
        Assert.True(HubHost.OnTitle);
        Assert.Empty(World.FindAll<SceneObj>(includeInactive: true));
    }

    [Fact]
    public void A_failed_autosave_shows_a_hint_instead_of_the_save_notice_and_none_is_tried_without_a_save()
    {
        game.Continue();
        // A folder holding the name of the partial file blocks the write, so the autosave fails.
        Directory.CreateDirectory(SaveSlots.PathOf(HubHost.Slot) + AtomicFile.PartialEnding);

        Hub.autoSaveData();
        Assert.False(HubHost.Canvas.commonPanle!["SaveTips"].Active);
        Assert.Equal(["未能保存"], game.Hints);

        Hub.BackToMainMeau();
        Hub.autoSaveData();
        Assert.Single(game.Hints);
    }
}
