using Lampkeeper.Game;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.Exploration;

/// <summary>What she finds on coming into a room or a close-up of the house: the prompt of a door she lands on, and the run key's strip only where she can run.</summary>
public sealed class ArrivalTests
{
    private static Node Strip => Canvas_Main.instance.Tutorials!;

    private static Node Prompt => Gate.Hub.Player!.Find("Canvas_HUD/HUDImage")!;

    [Fact]
    public void TheRunStripStepsAsideInACloseUpAndTheDoorSheLandsOnShowsItsPrompt()
    {
        using var game = SavedGame.Continue("0", "0_2", ConstPara.GameMode.hor, player: """{"usedTools":["2"]}""");
        var walk = new HouseWalk(game);
        walk.PlayOut();
        Assert.True(TutorialsManager.instance is { isTutorials: true, TeachContent: ConstPara.teachContent.run });
        Assert.True(Strip.ActiveInTree);

        walk.Use("103100");
        walk.OpenedCloseUp("0_31");
        Assert.False(Strip.ActiveInTree);
        game.Shot("fuse-board-during-run-tutorial");
        walk.Back();
        Assert.True(Strip.ActiveInTree);
        Assert.Equal("103100", Gate.Xiao.curInteractModle?.iid);
        Assert.True(Prompt.ActiveInTree);
        Assert.True(game.Player.Sees("Left Shift"));

        // Back in the hall she stands in the workshop door's frame: its prompt shows at once, and Z takes her back.
        walk.Use("100290");
        game.WaitUntil(() => Gate.InRoom("0_1"));
        game.Wait(1);
        Assert.Equal("6", Gate.Xiao.curInteractModle?.iid);
        Assert.True(Prompt.ActiveInTree);
        game.Player.Press(Key.Z);
        walk.PlayOut();
        game.WaitUntil(() => Gate.InRoom("0_2"));
    }

    [Fact]
    public void ContinuedStandingBeforeTheAtticScreenHerPromptShowsAtOnce()
    {
        using var game = SavedGame.Continue("0", "0_5", ConstPara.GameMode.hor, save: """{"lastScenePos":"0_5*2.1*0*0"}""");
        game.Wait(1);
        Assert.Equal("92", Gate.Xiao.curInteractModle?.iid);
        Assert.True(Prompt.ActiveInTree);
    }
}
