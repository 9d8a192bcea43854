using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.Ui.Talk;

/// <summary>The hand over her head is the promise of a use: while a talk is open it is not hers to take, so it goes.</summary>
public sealed class PromptDuringTalkTests
{
    private static Node Prompt => Gate.Hub.Player!.Find("Canvas_HUD/HUDImage")!;

    [Theory]
    [InlineData(Platform.Windows)]
    [InlineData(Platform.Android)]
    public void ThePromptHidesWhileATalkIsOpenAndComesBackWhileSheStillStandsThere(Platform platform)
    {
        using var game = SavedGame.Continue("0", "0_5", ConstPara.GameMode.hor, save: """{"lastScenePos":"0_5*2.1*0*0"}""", platform: platform);
        game.Wait(1);
        Assert.Equal("92", Gate.Xiao.curInteractModle?.iid);
        Assert.True(Prompt.ActiveInTree);

        if (App.IsPhone)
        {
            game.Player.Click(game.Canvas.PlayerInteractive!);
        }
        else
        {
            game.Player.Press(Key.Z);
        }

        game.WaitUntil(() => game.Canvas.talkingPanle!.ActiveInTree);
        game.Wait(0.5);
        Assert.False(Prompt.ActiveInTree);
        game.Shot($"talk-without-prompt-{platform}".ToLowerInvariant());

        // Line after line of the same stage, it stays away; once the talk ends it is back where she stands.
        for (var lines = 0; StageManager.instance.stage != null; lines++)
        {
            Assert.True(lines < 20, "The attic screen's talk does not end.");
            Assert.False(Prompt.ActiveInTree);
            game.Player.Click(game.Canvas.talkingPanle!.Find("TalkingBk")!);
            game.Wait(0.4);
        }

        game.Wait(0.5);
        Assert.Equal("92", Gate.Xiao.curInteractModle?.iid);
        Assert.True(Prompt.ActiveInTree);
    }
}
