/*
 * Covers what threatens or shields the player: the boss, the protection time from an advert, the
 * market's traps and the clock that speeds time up. Each test continues a save through HubHost,
 * then reads the hub's live objects, the current save or the slot on disk. Trap positions and the
 * boss's waiting time are checked by range, not by exact value.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public sealed class HazardTests : IDisposable
{
    private readonly HubHost game = new();

    public void Dispose()
    {
        // Time.Scale is static and the clock test raises it to 80, so a failure halfway must not
        // leave later tests running fast.
        Time.Scale = 1;
        game.Dispose();
    }

    private static MainManager Hub => HubHost.Hub;

    [Fact]
    public void In_chapter_4_the_boss_always_comes_still_far_from_the_player_and_the_game_autosaves()
    {
        game.Continue(""" "chacpter":"4","sceneID":"1_4" """);

        var boss = Hub.Boss!;
        Assert.True(boss.Active);
        Assert.True(Math.Abs(boss.Position.X - Hub.Player!.Position.X) >= 10);
        Assert.Equal(1.6f, boss.Position.Y);
        Assert.Equal((BossManager.BossState.idle, true), (boss.Get<BossManager>().state, boss.Get<BossManager>().isShowUp));
        Assert.InRange(boss.Get<BossManager>().stillTime, 45, 69);
        Assert.True(SaveSlots.TryRead(HubHost.Slot, null, out var saved, out _));
        Assert.Equal((true, true, 0f, boss.Position), (saved.Save.isShowBoss, saved.Save.isBossStillActive, saved.Save.bossStillTime, saved.Save.bossPos));
        Assert.All(Hub.interactPoints.Values, point => Assert.False(point.EventAear!.Enabled));
    }

    [Theory]
    [InlineData(""" "isShowBoss":true,"bossPos":"0*0*0" """, true, 10f)]
    [InlineData(""" "isShowBoss":true,"bossPos":"-4*0*0" """, true, 7f)]
    [InlineData(""" "isShowBoss":false """, false, 0f)]
    public void A_saved_boss_comes_back_where_it_was_or_stays_hidden(string save, bool shown, float x)
    {
        // The expected x is the one after loading, not the one in the file: a saved 0 becomes 10
        // and a saved -4 becomes 7.
        game.Continue(save);

        Assert.Equal(shown, Hub.Boss!.Active);
        Assert.Equal((shown, x), (Current.Save.isShowBoss, Current.Save.bossPos.X));
    }

    [Fact]
    public void A_boss_stop_reward_protects_the_player_for_32_seconds_in_the_next_side_view_only()
    {
        new Node("Adverts").Add<AdvertisingManager>().adPlayerEofTime = 30;
        game.Continue();
        // The 30 from the advert come on top of the 2 that the next scene shows on their own, so
        // the reward is spent once.
        Assert.Equal(32f, Hub.Player!.Get<PlayerManager>().eofTime);

        Hub.LoadScene("0_1", ConstPara.GameMode.hor, false);
        Assert.Equal(2f, Hub.Player.Get<PlayerManager>().eofTime);
    }

    [Fact]
    public void Traps_in_the_market_keep_clear_of_points_and_of_each_other()
    {
        game.Continue(""" "chacpter":"4","sceneID":"3_16" """, """ "finishedInteractPoint":["569*0"] """);
        var laid = 0;
        for (var check = 0; check < 20; check++)
        {
            // A round may lay nothing, hence the repetition; the sum in laid makes sure the
            // distance checks saw at least one trap.
            Hub.cheackSpawnTrap_SpMap();
            Assert.InRange(Hub.traps.Count, 0, 2);
            laid += Hub.traps.Count;
            // Gate stands at x 6 and the board ends at 30 either way, so traps keep 2 from the
            // point and 4 from the edges.
            Assert.All(Hub.traps, trap => Assert.True(Math.Abs(trap.Position.X - 6) >= 2 && Math.Abs(trap.Position.X) <= 26));
            if (Hub.traps is [var first, var second])
            {
                // With the first trap at 10, the second may not lie between 5 and 13.
                Assert.False(second.Position.X > first.Position.X - 5 && second.Position.X < first.Position.X + 3);
            }
        }

        Assert.True(laid > 0);
        Assert.True(Hub.isCanTakeMask());
    }

    [Fact]
    public void The_clock_speeds_time_up_while_held_and_not_after_its_view_has_closed()
    {
        game.Continue(""" "virtuallyGameTimeMinite":485 """);
        Hub.LoadScene("0_6", ConstPara.GameMode.firstPerson, true);
        var clock = TimeTrackManager.instance!;
        game.Step();
        // 485 minutes are 8 hours and 5 minutes, shown without padding. The hand turns a quarter
        // degree backwards per minute, 485 * -0.25 = -121.25, and 360 is taken off because the
        // angle is read as a positive one.
        Assert.Equal("8:5", clock.TimeText!.Value);
        Assert.Equal(-121.25f, clock.WatchClock!.LocalAngles.Z - 360, 3);

        game.Player.Hold(clock.Node["Expedite"]);
        Assert.Equal((80f, 8), (Time.Scale, Hub.cvTimeSpeed));
        // The view closes while the button is still held, so restoring the speed cannot depend on
        // the release.
        clock.Get<FirstPersonScene>().desSelf();
        game.Step();
        Assert.Equal((1f, 1), (Time.Scale, Hub.cvTimeSpeed));
        game.Player.Release();
    }
}
