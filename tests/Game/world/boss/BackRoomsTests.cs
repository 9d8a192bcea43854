/*
 * Plays two meetings with the general by simulated keys and clicks: an open approach that ends on
 * the death screen, and a masked walk into a refuge that she leaves alive. Both tests continue a
 * save with him already out at a chosen x, run the game until a condition holds, then read the
 * managers. The game is kept in one field so that disposal reaches it even when an assertion
 * throws. General looks him up anew at each use and needs a game that has been continued.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The general in the temple's back rooms, by keys: caught in the kitchen, outwaited in the back court's robe press.</summary>
public sealed class BackRoomsTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static BossManager General => Gate.Hub.Boss!.Get<BossManager>();

    /// <summary>
    /// Two dollar signs leave single braces as plain JSON and fill only the doubled ones: Out(12)
    /// puts 12*0*0 into bossPos.
    /// </summary>
    private static string Out(float x) => $$"""{"isShowBoss":true,"bossPos":"{{x}}*0*0"}""";

    [Fact]
    public void WalkingUpToHimInTheKitchenSheIsChasedAndCaught()
    {
        game = SavedGame.Continue("1", "1_4", ConstPara.GameMode.hor, Out(12));
        Assert.True(Gate.Hub.Boss!.ActiveInTree);
        Assert.True(Gate.Hub.Scene!.Find("Points/CloisterRoad/sealEffect")!.ActiveInTree);
        game.Host.Input.SetKey(Key.D, true);
        game.WaitUntil(() => General.state == BossManager.BossState.catchPlayer, 30);
        // She stands still once he has turned on her, so it is he who closes the distance.
        game.Host.Input.SetKey(Key.D, false);
        game.Wait(0.5);
        game.Shot("kitchen-chase");
        game.WaitUntil(() => General.isPlayerDeath, 20);
        Assert.True(Current.Save.isKilledByCY);
        game.WaitUntil(() => GameOverManager.instance?.OverAnim is { Name: "boss_0", ActiveInTree: true }, 5);
    }

    [Fact]
    public void HiddenInTheRobePressFarFromHimSheComesOutAlive()
    {
        game = SavedGame.Continue("1", "1_5", ConstPara.GameMode.hor, Out(14), """{"gainedTools":["25"]}""");
        var shed = Gate.Mark("Points/Cabinet");
        // The mask, tool 25, goes on before she takes a step, so that he is not drawn to her on
        // the way.
        game.Player.Press(Key.X);
        game.Host.Input.SetKey(Key.D, true);
        game.WaitUntil(() => Gate.X >= shed - 0.3f, 10);
        game.Host.Input.SetKey(Key.D, false);
        game.Step();
        // Z acts on the current interaction point, so the press must be that point first; on a
        // miss the message says where she stopped.
        Assert.True(Gate.Xiao.curInteractModle?.iid == "110530", $"at {Gate.X}, point {Gate.Xiao.curInteractModle?.iid}, stage {StageManager.instance.stage?.id}");
        game.Player.Press(Key.Z);
        game.WaitUntil(() => CabinetIntoManager.instance() is { Node.ActiveInTree: true }, 5);
        var view = CabinetIntoManager.instance()!;
        Assert.True(view.isSeek);
        Assert.True(General.isPlayerInRefuge);
        game.Wait(8);
        game.Shot("court-press-inside");
        Assert.False(General.isPlayerDeath);

        game.Player.Click(view.ReturnBut!);
        game.WaitUntil(() => Gate.Hub.Player!.ActiveInTree, 3);
        Assert.True(Gate.InRoom("1_5"));
        Assert.False(General.isPlayerInRefuge);
        Assert.False(General.isPlayerDeath);
    }
}
