using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The market's paper sedans: lit by a visit, chosen on the travel panel by pointer, and the panel's close button.</summary>
public sealed class FastTravelTests
{
    private static Node Panel => LoopMapManager.instance!.content!;

    private static Node Stand(string name) => LoopMapManager.instance!.btnRoot!.Find(name)!;

    [Fact]
    public void AVisitLightsTheSedanAndThePanelCarriesHerToALitStandAndNoOther()
    {
        // She has been to the stage before, by day, and comes back to the archway, whose arrival she has heard.
        using var game = SavedGame.Continue(
            "3", "3_0", ConstPara.GameMode.hor, """{"activeTransformPoint":"Stage","virtuallyGameTimeMinite":600}""", """{"finishedInteractPoint":["130000*0"]}""");
        var sedan = Gate.Hub.Scene!.Find("Points/SedanStand")!;
        Assert.False(sedan.Find("Lamp")!.Active);

        WalkToSedan(game, Key.D);
        Assert.True(sedan.Find("Lamp")!.Active);
        Assert.Equal(["Stage", "Arch"], Current.Save.activeTransformPoint);
        game.Player.Click(Gate.Hub.Player!.Find("Canvas_HUD/HUDImage")!);
        game.WaitUntil(() => Panel.ActiveInTree);
        game.Shot("travel-panel");

        // The fair was never visited: its sedan can't be chosen and has no light.
        Assert.False(Stand("Fair").Get<Button>().Interactable);
        Assert.False(Stand("Fair").Find("Light")!.Active);
        Assert.True(Stand("Stage").Find("Light")!.Active);

        game.Player.ClickText("戏台");
        game.WaitUntil(() => Gate.InRoom("3_4"), 5);
        game.Wait(1);
        Assert.False(Panel.ActiveInTree);
        Assert.Equal(Gate.Mark("Other/OriginPos_Trans"), Gate.X, 0.1);
        Assert.True(Gate.Xiao.isPlayerCanBeControler);
    }

    [Fact]
    public void TheCloseButtonShutsThePanelAndGivesHerBackHerFeet()
    {
        using var game = new TestGame(scene: "3_4");
        game.WaitUntil(() => Gate.InRoom("3_4"), 40);
        game.Wait(1);
        WalkToSedan(game, Key.D);
        Assert.Equal(["Stage"], Current.Save.activeTransformPoint);
        game.Player.Click(Gate.Hub.Player!.Find("Canvas_HUD/HUDImage")!);
        game.WaitUntil(() => Panel.ActiveInTree);
        Assert.True(Stand("Stage").Get<Button>().Interactable);

        game.Player.ClickText("不 走 了");
        game.Step();
        Assert.False(Panel.ActiveInTree);
        Assert.False(LoopMapManager.instance!.isOpenContent);
        var x = Gate.X;
        game.Host.Input.SetKey(Key.D, true);
        game.Wait(0.5);
        game.Host.Input.SetKey(Key.D, false);
        Assert.True(Gate.X > x + 1);
        Assert.True(Gate.InRoom("3_4"));
    }

    private static void WalkToSedan(TestGame game, Key key)
    {
        game.Host.Input.SetKey(key, true);
        game.WaitUntil(() => Gate.Xiao.curInteractModle?.iid is "130010" or "130412", 15);
        game.Host.Input.SetKey(key, false);
        game.Step();
    }
}
