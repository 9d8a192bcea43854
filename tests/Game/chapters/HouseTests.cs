/*
 * Checks single rooms of the house without playing the prologue up to them. Open starts a fresh
 * game in the given room and hands back a HouseWalk once she can be moved; the last test instead
 * continues a save made to look as if the attic's puzzle were done. The tests on the red cloth all
 * use point 100502 and tell its outcomes apart by the Warning and Death nodes and by the finished
 * points.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>The rooms of the prologue's house opened on their own, and the red cloth in the attic: its warning, the escape and the death.</summary>
public sealed class HouseTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static MainManager Hub => MainManager.instance;

    /// <summary>
    /// Looked up afresh at each use, so it follows the player node of whichever scene is current.
    /// </summary>
    private static PlayerManager Walker => Hub.Player!.Get<PlayerManager>();

    /// <summary>
    /// Null whenever no such node is in the world, which is how the tests see that the warning has
    /// gone.
    /// </summary>
    private static Node? Warning => World.Find("Warning_1(Clone)");

    private static Node Death => GameOverManager.instance!.overAnims.Single(anim => anim.Name == "foreword_0");

    /// <summary>
    /// Waits for an active player before playing out whatever stage the room opens with, so a test
    /// begins with her free to walk.
    /// </summary>
    private HouseWalk Open(string room)
    {
        game = new TestGame(scene: room);
        game.WaitUntil(() => Hub.Player is { ActiveInTree: true });
        var walk = new HouseWalk(game);
        walk.PlayOut();
        return walk;
    }

    [Theory]
    [InlineData("0_2", "100290")]
    [InlineData("0_3", "100390")]
    [InlineData("0_4", "100490")]
    [InlineData("0_5", "100590")]
    public void Each_room_is_walked_from_end_to_end_and_its_first_exit_leads_back(string room, string exit)
    {
        var walk = Open(room);
        game!.Shot($"room-{room}-start");
        foreach (var (key, end) in new[] { (Key.D, "right"), (Key.A, "left") })
        {
            // NaN differs from every number, so the first pass always counts as movement. With
            // positions 3, 5, 5 the third pass finds no change and ends the loop at the wall.
            // Stages met on the way are played out before the position is compared.
            for (var (last, moved) = (float.NaN, true); moved;)
            {
                game.Player.HoldKey(key, 0.5);
                walk.PlayOut();
                moved = last != Walker.Node.Position.X;
                last = Walker.Node.Position.X;
            }

            game.Shot($"room-{room}-{end}");
        }

        walk.Use(exit);
        Assert.NotEqual($"Scene_{room}", Hub.CurrentSceneName());
        walk.AssertCleanLog();
    }

    [Fact]
    public void The_red_cloth_lifted_breathes_and_walking_off_in_time_lets_the_warning_fade()
    {
        var walk = Open("0_5");
        walk.Use("100502");
        Assert.NotNull(Warning);
        game!.Shot("red-cloth-warning");

        // Walking is enough to finish this point; Z is not pressed.
        walk.WalkUntil("100503", () => Current.HasFinished("100503", "0"));
        game.Wait(1.5);
        Assert.Null(Warning);
        // Waits well past the fade, so that a death that was merely delayed would still be caught.
        game.Wait(6);
        Assert.False(Death.ActiveInTree);
        walk.AssertCleanLog();
    }

    [Fact]
    public void The_red_cloth_touched_again_kills_and_the_restart_is_at_the_hatch_before_it_was_lifted()
    {
        var walk = Open("0_5");
        walk.Use("100502");
        // Use has left her standing at the cloth, so a second Z touches it again without walking.
        game!.Player.Press(Key.Z);
        walk.PlayOut();
        game.WaitUntil(() => GameOverManager.instance!.Buttons!.ActiveInTree, 15);
        Assert.True(game.Player.Sees("灯，灭了。"));
        game.Shot("red-cloth-death");

        game.Player.ClickText("重 来");
        game.WaitUntil(() => Current.HasSave && Hub.Scene != null && Hub.Player is { ActiveInTree: true });
        Assert.Equal("Scene_0_5", Hub.CurrentSceneName());
        // The restored save is from before the lifting, so the point must be unfinished again.
        Assert.False(Current.HasFinished("100502", "0"));
        Assert.False(Death.ActiveInTree);
    }

    [Fact]
    public void Once_the_Dipper_burns_the_cloth_is_a_stand_and_the_puppet_on_the_screen_lets_the_general_through_and_her_after_him()
    {
        // Holds what PrologueChain's music box and Dipper steps leave: tool 12, small game 4 and
        // point 103701.
        game = SavedGame.Continue("0", "0_5", ConstPara.GameMode.hor, "{}", """{"finishedInteractPoint":["103701*0"],"finishedSmallGame":["4"],"gainedTools":["12"],"hasTools":["12"]}""");
        var walk = new HouseWalk(game);
        walk.PlayOut();
        walk.Use("100502");
        Assert.True(Hub.Scene!.Find("Points/RedCloth/Stand")!.ActiveInTree);
        Assert.Null(Warning);

        // Dropping the tool on point 92 finishes point 30; 92 itself is finished only when she
        // steps through.
        walk.DragTool("12", "92");
        Assert.True(Current.HasFinished("30", "0"));
        Assert.True(Hub.Scene!.Find("Points/Screen/Torn")!.ActiveInTree);
        game.Shot("attic-torn-screen");

        // She steps through into chapter 1, behind the screen between the acts.
        walk.Use("92");
        Assert.True(Current.HasFinished("92", "0"));
        // The save must already name chapter 1 before the new scene is waited for.
        Assert.Equal(("1", "0_13"), (Current.Save.chacpter, Current.Save.sceneID));
        game.WaitUntil(() => Hub.Scene?.Name == "Scene_0_13(Clone)");
        walk.AssertCleanLog();
    }
}
