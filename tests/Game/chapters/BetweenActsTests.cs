using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// 0_13, behind the screen between the acts: coming through from the attic, 豆子 climbs down off his rod and she
/// walks on into the first act; coming back after the stone door, the sheet dyes blue.
/// </summary>
public sealed class BetweenActsTests
{
    private static MainManager Hub => MainManager.instance;

    private static Node Scene => Hub.Scene!;

    [Fact]
    public void ThroughTheScreen_DouziClimbsDownAndFollowsHerIntoTheFirstAct()
    {
        using var game = SavedGame.Continue("1", "0_13", ConstPara.GameMode.hor, player: """{"finishedInteractPoint":["92*0"]}""");
        var walk = new HouseWalk(game);
        Assert.True(Scene.Find("Cast/OnRod")!.ActiveInTree);
        game.Step(10);
        game.Shot("between-acts-rod");
        walk.PlayOut();
        Assert.True(Current.HasFinished("101300", "0"));
        Assert.False(Scene.Find("Cast/OnRod")!.ActiveInTree);
        var douzi = Scene.Find("Cast/Douzi")!;
        Assert.True(douzi.ActiveInTree);

        walk.Use("101311");
        walk.WalkUntil("101390", () => Gate.Xiao.curInteractModle?.iid == "101390");
        Assert.InRange(Gate.X - douzi.Position.X, 2, 4);
        game.Shot("between-acts-way-on");
        game.Player.Press(Key.Z);
        game.WaitUntil(() => Gate.InRoom("1_6"));
        walk.AssertCleanLog();
    }

    [Fact]
    public void AfterTheStoneDoor_TheSheetDyesBlue()
    {
        using var game = SavedGame.Continue("2", "0_13", ConstPara.GameMode.hor,
            player: """{"finishedInteractPoint":["92*0","101300*0","150*2"]}""");
        var walk = new HouseWalk(game);
        Assert.True(Scene.Find("Cast/Douzi")!.ActiveInTree);
        walk.PlayOut();
        Assert.True(Current.HasFinished("101300", "1"));
        game.Wait(4);
        Assert.True(Scene.Find("Far/Sheet/Blue")!.TryGet<Sprite>()!.Alpha > 0.9f);
        game.Shot("between-acts-blue");

        // Once heard, the arrival plays no more on coming back.
        SavedGame.SaveAndContinue(game);
        game.Step(30);
        Assert.Null(StageManager.instance.stage);
        Assert.True(Scene.Find("Far/Sheet/Blue")!.ActiveInTree);
    }
}
