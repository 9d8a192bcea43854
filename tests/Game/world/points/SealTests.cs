using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The lane's roads while the general is out: sealed, saying so when touched, and open again once he goes.</summary>
public sealed class SealTests
{
    [Fact]
    public void WhileHeIsOutTheRoadIsSealedAndLightingTheTowerOpensIt()
    {
        using var game = SavedGame.Continue("3", "3_16", ConstPara.GameMode.hor, """{"isShowBoss":true,"bossPos":"14*0*0"}""", """{"gainedTools":["25"]}""");
        var road = Gate.Hub.Scene!.Find("Points/StageRoad")!;
        var seal = road.Find("sealEffect")!;
        Assert.True(seal.ActiveInTree);
        Assert.False(road.Get<BoxCollider>().Enabled);
        Assert.True(Gate.Hub.Scene.Find("Points/YardRoad/sealEffect")!.ActiveInTree);

        // At the road she finds the seal, and the seal says why.
        game.Player.Press(Key.X);
        Walk(game, Gate.Mark("Points/StageRoad"), Key.A);
        Assert.Same(seal.Get<InteractPoint>(), Gate.Xiao.curInteractModle);
        game.Shot("seal-lane");
        game.Player.Press(Key.Z);
        game.WaitUntil(() => game.Player.Sees("戏未终场"), 5);
        game.ReadTalks();
        Assert.True(Gate.InRoom("3_16"));

        // Behind the mask she winds the tower's board up to the top; he leaves, and the seals with him.
        var tower = Gate.Hub.Scene.Find("Middle/Tower")!.Get<LightingTower>();
        Walk(game, tower.Node.Position.X, Key.D);
        game.WaitUntil(() => tower.HUD!.ActiveInTree, 5);
        for (var press = 0; press < 4; press++)
        {
            game.Player.Click(tower.hangUpBtn!.Node);
            game.Wait(1.1);
        }

        Assert.False(Gate.Hub.Boss!.ActiveInTree);
        Assert.False(seal.ActiveInTree);
        Assert.True(road.Get<BoxCollider>().Enabled);

        Walk(game, Gate.Mark("Points/StageRoad"), Key.A);
        game.Player.Press(Key.Z);
        game.WaitUntil(() => Gate.InRoom("3_4"), 10);
    }

    private static void Walk(TestGame game, float x, Key key)
    {
        game.Host.Input.SetKey(key, true);
        game.WaitUntil(() => key == Key.D ? Gate.X >= x - 0.3f : Gate.X <= x + 0.3f, 20);
        game.Host.Input.SetKey(key, false);
        game.Step(2);
    }
}
