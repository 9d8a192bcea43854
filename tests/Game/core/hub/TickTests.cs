/*
 * Calls the hub's tick by hand, so one call stands for one tick and the results can be counted
 * exactly. The constructor continues a chapter 0 game with 40 in the lamp and a cooldown of 3; the
 * tests then alter the save or the hub before ticking. The last test instead sets the lamp's value
 * directly and follows what its observers do.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public sealed class TickTests : IDisposable
{
    private readonly HubHost game = new();

    public TickTests() => game.Continue(""" "chacpter":"0","shehunLightCurentPower":40,"MuYuCD":"3" """);

    public void Dispose()
    {
        // The scale is static, so the 80 set by one case would otherwise carry over into later
        // tests.
        Time.Scale = 1;
        game.Dispose();
    }

    private static MainManager Hub => HubHost.Hub;

    private static SaveModle Save => Current.Save;

    /// <summary>
    /// Starting from 40, 5 and 3, the first row loses one of each. At scale 80 nothing burns though
    /// play time still counts, and during a stage the lamp alone is spared.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 39, 4, 2)]
    [InlineData(80f, false, 40, 5, 3)]
    [InlineData(1f, true, 40, 4, 2)]
    public void A_tick_counts_play_time_and_burns_only_at_normal_speed_and_the_lamp_not_during_a_stage(
        float scale, bool stage, int lamp, int tower, int cooldown)
    {
        Hub.sheHunLightIsOn = true;
        // Both towers hold 5, but the second is also listed as strengthened and must keep its 5.
        Save.activeLightTower = new() { ["Scene_3_16"] = 5, ["Scene_3_17"] = 5 };
        Save.activeStrengthenLightingPower = ["Scene_3_17"];
        StageManager.instance.stage = stage ? HubHost.Data.interacts["31"] : null;
        Time.Scale = scale;

        Hub.autoCalPlayTime();

        Assert.Equal((1, lamp, Hub.sheHunLightTime!.getValue()), (Save.timeInt, Save.shehunLightCurentPower, lamp));
        Assert.Equal([tower, 5], Save.activeLightTower.Values);
        Assert.Equal(cooldown, Save.MuYuCD.getValue());
        Assert.Equal(1f, Hub.Player!.Get<PlayerManager>().eofTime);
    }

    /// <summary>
    /// 1436 + 8 is 1444, past the 1440 minutes of a day, and the clock goes to 0, not 4. Chapter 0
    /// leaves it at 100.
    /// </summary>
    [Theory]
    [InlineData("3", 1436, 8, 0)]
    [InlineData("4", 100, 1, 101)]
    [InlineData("0", 100, 8, 100)]
    public void The_virtual_clock_steps_on_every_third_tick_in_chapters_3_and_4_and_drops_minutes_past_midnight(
        string chapter, int minutes, int speed, int after)
    {
        Save.chacpter = chapter;
        Save.virtuallyGameTimeMinite.setValue(minutes, false);
        Hub.cvTimeSpeed = speed;

        // Three calls leave the clock as it was; the fourth moves it.
        for (var tick = 0; tick < 3; tick++)
        {
            Hub.autoCalPlayTime();
        }

        Assert.Equal(minutes, Save.virtuallyGameTimeMinite.getValue());
        Hub.autoCalPlayTime();
        Assert.Equal(after, Save.virtuallyGameTimeMinite.getValue());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_lamp_closes_the_close_ups_hides_the_points_and_brings_the_ghosts(bool warnedBefore)
    {
        Hub.LoadScene("0_4", ConstPara.GameMode.firstPerson, true);
        if (warnedBefore)
        {
            Current.Player.finishedInteractPoint["287"] = ["0"];
        }

        // No lamp object is placed in this scene: the observer must cope without one.
        Hub.sheHunLightIsOn = true;
        Hub.sheHunLightTime!.setValue(30, true);
        Assert.Contains("油不多了", game.LogLines);
        // Puts a point under 287, the id that the warnedBefore case marks as finished.
        Hub.interactPoints["287"] = Hub.interactPoints["31"];
        Hub.sheHunLightTime.setValue(0, true);
        game.Wait(1);

        Assert.False(Hub.sheHunLightIsOn);
        Assert.Empty(Hub.extendScenes);
        Assert.All(World.FindAll<InteractPoint>(includeInactive: true), point => Assert.False(point.Node.Active));
        var ghosts = World.Find<GhostFlashManager>()!;
        Assert.Equal(warnedBefore ? 5 : 0, ghosts.flashEndIndex);

        // Without the earlier warning the flash waits for this step to reach 5; otherwise it is
        // there already and must stay.
        StageManager.instance.PlayNextCmd();
        Assert.Equal(5, ghosts.flashEndIndex);
    }
}
