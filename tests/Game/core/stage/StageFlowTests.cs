/*
 * Plays scripted stages through the hub and checks what they leave in the save, the player's state
 * and the scene. A script is a chain of commands joined by %, with arguments after *; StageHost
 * makes it an interact point and triggers it, and the stage runs until a command has to wait for a
 * click, a timer or a panel. Tests move it on with Click, Wait or PlayNextCmd, and often put
 * changeTimeLine last so that IsNight tells whether the script got that far.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core.Stage;

public sealed class StageFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each gets its own host and save. The chapter
    /// stored here supplies the 3 in the checkpoint ID 3_iid105.
    /// </summary>
    private readonly StageHost game = new(save: """{"chacpter":"3","controllerMode":1}""");

    public void Dispose() => game.Dispose();

    private static bool IsNight => Current.Save.curTimeLine == ConstPara.dayTimeLine.night;

    private static bool HudShown => World.Find("Closeup/HUD") != null;

    private static void AddNpc(string nid) =>
        DataManager.Instance.npcItems[nid] = new(System.Text.Json.JsonDocument.Parse($$"""{"id":"{{nid}}"}""").RootElement);

    [Fact]
    public void A_tool_is_gained_only_once_the_talk_board_is_clicked_and_the_close_ups_huds_hide_between()
    {
        game.Play("20", "talk*12%gaintool*5%talk*13");
        Assert.True(HudShown);
        Assert.Empty(Current.Player.hasTools);
        Assert.False(game.Hub.Player!.Get<PlayerManager>().isPlayerCanBeControler);
        Assert.Null(World.Find("Keys"));

        // The click ends talk 12 and gaintool runs within the same call. The stage is still held
        // afterwards, now by the gained-item panel.
        game.Player.Click("Talk");
        Assert.Equal(["5"], Current.Player.hasTools);
        Assert.False(HudShown);
        Assert.NotNull(game.Stage.stage);

        // The gained-item panel's close hands the stage back.
        game.Stage.PlayNextCmd();
        game.Player.Click("Talk");
        Assert.Null(game.Stage.stage);
        Assert.True(HudShown);
        // Shut is inactive, so World.Find cannot reach its HUD; the node's own flag shows that the
        // HUD of a closed close-up is left switched on too.
        Assert.True(World.Nodes(includeInactive: true).Find(node => node.Name == "Shut")!["HUD"].Active);
        Assert.True(game.Hub.Player.Get<PlayerManager>().isPlayerCanBeControler);
        Assert.NotNull(World.Find("Keys"));
    }

    [Fact]
    public void A_stage_that_asked_for_it_autosaves_at_its_checkpoint_in_the_frame_it_started()
    {
        var ended = 0;
        game.Stage.endStage += _ => ended++;
        // The last stage given plays first, so the script that runs is index 1; that is why 1 is
        // recorded below and night falls.
        game.Play("105", "changeTimeLine*0", "saveData*true%changeTimeLine*1");

        Assert.True(IsNight);
        Assert.Equal("3_iid105", Current.Save.checkPointID);
        Assert.True(game.Saved);
        Assert.Equal(["1"], Current.Player.finishedInteractPoint["105"]);
        Assert.Equal((1, false), (ended, game.Stage.isAutoSave));

        // Triggered through the hub, since Play would write the row again and add a second point.
        // The replay raises endStage once more, but stage 1 is not recorded twice.
        game.Hub.additiveTriggerInteractivePoint("105");
        Assert.True(game.Logged("已保存过该交互点"));
        Assert.Equal(["1"], Current.Player.finishedInteractPoint["105"]);
        Assert.Equal(2, ended);
    }

    /// <summary>
    /// Only a last argument that reads as true, whatever its case, lets the script go on at once;
    /// the extra part in delay*2*true*late turns that off. The two waits add up to 2.1 seconds,
    /// just past the delay.
    /// </summary>
    [Theory]
    [InlineData("delay*2", false)]
    [InlineData("delay*2*false", false)]
    [InlineData("delay*2*True", true)]
    [InlineData("delay*2*true*late", false)]
    public void A_delay_goes_on_after_its_wait_and_with_true_at_once_as_well(string delay, bool atOnce)
    {
        game.Play("20", delay + "%changeTimeLine*1");
        Assert.Equal(atOnce, IsNight);

        game.Wait(1.9);
        Assert.Equal(atOnce, IsNight);
        game.Wait(0.2);
        Assert.True(IsNight);
        Assert.Null(game.Stage.stage);
        Assert.Equal(["0"], Current.Player.finishedInteractPoint["20"]);
    }

    [Fact]
    public void A_wait_that_ends_after_its_stage_advances_the_stage_that_plays_then()
    {
        game.Play("20", "delay*1*true%changeTimeLine*1");
        // The wait of point 20 outlives its stage. At 1 second it advances whichever stage is
        // playing, so talk 1 is passed without a click and changeTimeLine*0 turns night back to
        // day.
        game.Play("21", "talk*1%changeTimeLine*0");

        game.Wait(1.1);
        Assert.False(IsNight);
        Assert.Null(game.Stage.stage);
    }

    [Fact]
    public void The_npc_panel_opens_behind_the_fade_and_not_while_its_chat_shows()
    {
        AddNpc("3");
        game.Play("20", "talkNPC*3%changeTimeLine*1");
        // The panel opens about half a second into the fade: still closed at 0.45, open by 0.55,
        // and the stage goes on only then.
        game.Wait(0.45);
        Assert.False(DialogueManager.instance!.isChatShow);

        game.Wait(0.1);
        Assert.True(DialogueManager.instance.isChatShow);
        Assert.True(IsNight);

        // With the chat already open, this talkNPC never moves on, so the stage stays held and
        // changeTimeLine*0 is not reached.
        game.Play("21", "talkNPC*3%changeTimeLine*0");
        game.Wait(1);
        Assert.True(IsNight);
        Assert.NotNull(game.Stage.stage);
    }

    [Fact]
    public void Nothing_goes_on_once_the_boss_has_killed_the_player()
    {
        game.Play("20", "talk*1%changeTimeLine*1");
        // updateBoss brings in the boss whose flag is set below. Point 20 is played again after it
        // so that a talk is waiting for the click.
        game.Play("21", "updateBoss*12*false*false*0*false");
        game.Play("20", "talk*1%changeTimeLine*1");
        game.Hub.Boss!.Get<BossManager>().isPlayerDeath = true;

        game.Player.Click("Talk");
        Assert.Equal((0, false), (game.Stage.playIndex, IsNight));
        Assert.NotNull(game.Stage.stage);
    }

    [Fact]
    public void Ending_a_stage_at_once_records_it_and_gives_control_back_without_the_keys()
    {
        game.Stage.lastCmdHandle();
        Assert.Equal(0, game.Stage.playIndex);

        var ended = 0;
        game.Stage.endStage += _ => ended++;
        game.Play("20", "talk*1%talk*2%changeTimeLine*1");
        game.Player.Click("Talk");
        // The script stands at talk 2, so changeTimeLine is skipped, yet the stage is recorded and
        // endStage raised. Unlike a stage that plays out, this leaves the keys hidden.
        game.Stage.lastCmdHandle();

        Assert.Equal(["0"], Current.Player.finishedInteractPoint["20"]);
        Assert.Equal((0, 1, false), (game.Stage.playIndex, ended, IsNight));
        Assert.Null(game.Stage.curInterractpoint);
        Assert.True(game.Hub.Player!.Get<PlayerManager>().isPlayerCanBeControler);
        Assert.Null(World.Find("Keys"));
    }

    [Fact]
    public void Leaving_the_game_forgets_the_stage_its_end_handlers_and_its_waits_and_can_be_done_again()
    {
        AddNpc("3");
        var ended = 0;
        game.Stage.endStage += _ => ended++;
        game.Play("20", "saveData*true%delay*1%talkNPC*3%changeTimeLine*1");
        // The delay ends at 1 second, so the NPC fade is only some 0.2 seconds in and the panel is
        // still closed. If desInit left that fade running, the wait below would open the chat.
        game.Wait(1.2);

        game.Stage.desInit();
        game.Stage.desInit();
        Assert.Equal((0, false, false), (game.Stage.playIndex, game.Stage.isAutoSave, game.Stage.isCloseHUDUI));
        Assert.Null(game.Stage.stage);
        Assert.Null(World.Find("Talk"));

        game.Play("21", "talk*1%changeTimeLine*1");
        game.Wait(1);
        Assert.False(DialogueManager.instance!.isChatShow);
        Assert.False(IsNight);
        game.Player.Click("Talk");
        Assert.True(IsNight);
        // Point 21 has played to its end, so zero here proves that desInit dropped the handler.
        Assert.Equal(0, ended);
        Assert.False(game.Saved);
    }
}
