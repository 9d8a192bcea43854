using Lampkeeper.Game;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.Core;

/// <summary>
/// Leaving for the title while a stage plays: the slot holds the last save, so the stage is played again in full from
/// there. Hanging the screen is the third act's last stage; the fourth act's opening saves as soon as it begins.
/// </summary>
public sealed class QuitMidStageTests
{
    /// <summary>The market done: the mural, the screen and the rods in hand, the frame ready for them.</summary>
    private const string ReadyToHang = """
        {"finishedInteractPoint":["92*0","150*2","395*0","6*2","134101*0","133701*0","568*0","130402*7"],
         "hasTools":["138","505"],"gainedTools":["25","138","505"]}
        """;

    private static MainManager Hub => MainManager.instance;

    [Fact]
    public void Quit_while_the_drum_sounds_she_hangs_the_screen_again_and_quit_on_the_act_panel_the_fourth_act_opens_again()
    {
        using var game = SavedGame.Continue("3", "3_4", ConstPara.GameMode.hor, "{}", ReadyToHang);
        var walk = new HouseWalk(game);
        Hang(game, walk);
        ReadUntil(game, () => game.Player.Sees("开——戏——！"));
        Quit(game);
        game.Player.ClickText("继续");
        Assert.True(game.Player.Sees("第三折 · 鬼市"));
        Assert.False(game.Player.Sees("第四折"));
        game.Player.ClickText("第三折 · 鬼市");
        game.WaitUntil(() => Current.HasSave && Hub.Scene != null);
        game.Wait(1.5);

        // Nothing of the stage was kept: the screen and the rods are in hand, and the frame takes them again.
        Assert.Equal(("3", "3_4"), (Current.Save.chacpter, Current.Save.sceneID));
        Assert.False(Current.HasFinished("567", "0"));
        Assert.Contains("138", Current.Player.hasTools);
        Assert.Contains("505", Current.Player.hasTools);

        // Hung again, the act opens; quit on its panel, the title is there at once and the slot is the fourth act's.
        Hang(game, walk);
        ReadUntil(game, () => Current.Save.chacpter == "4" && game.Canvas.GetAnim("ChapterTitle_4") is { ActiveInTree: true });
        game.Wait(1);
        Quit(game);
        Assert.False(game.Canvas.GetAnim("ChapterTitle_4")!.ActiveInTree);
        game.Shot("quit-on-the-act-panel");
        game.Player.ClickText("继续");
        game.Player.ClickText("第四折 · 归灯");
        game.WaitUntil(() => Current.HasSave && Hub.Scene?.Name.StartsWith("Scene_4_0", StringComparison.Ordinal) == true);
        Assert.True(Current.HasFinished("567", "0"));
        Assert.DoesNotContain("138", Current.Player.hasTools);
        walk.PlayOut();
        Assert.True(Current.HasFinished("569", "0"));
    }

    private static void Hang(TestGame game, HouseWalk walk)
    {
        walk.WalkUntil("567", () => Hub.Player!.Get<PlayerManager>().curInteractModle?.iid == "567");
        game.Player.Press(Key.Z);
        game.WaitUntil(() => StageManager.instance.stage?.id == "567");
    }

    /// <summary>Reads the stage's lines as a player does, until the test holds.</summary>
    private static void ReadUntil(TestGame game, Func<bool> until)
    {
        for (var frame = 0; !until(); frame++)
        {
            Assert.True(frame < 30 * Time.FramesPerSecond, "The line never comes.");
            if (frame % 20 == 0 && game.Canvas.talkingPanle is { ActiveInTree: true } board)
            {
                game.Player.Click(board.Find("TalkingBk") ?? board);
            }

            game.Step();
        }
    }

    private static void Quit(TestGame game)
    {
        game.Player.Press(Key.Escape);
        game.Player.ClickText("回到标题");
        game.WaitUntil(() => game.TitleIsUp);
    }
}
