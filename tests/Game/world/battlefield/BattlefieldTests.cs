using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The battlefield crossed by keys: shells fall, aimed ones follow her, soldiers run, and the first hit kills her once.</summary>
public sealed class BattlefieldTests
{
    [Fact]
    public void CrossingTheFieldSheIsKilledOnceAndARestartFindsTheCameraLevelAndTheFieldClear()
    {
        using var game = new TestGame(scene: "4_4");
        game.WaitUntil(() => Gate.InRoom("4_4"), 40);
        var field = BattlefieldManager.instance()!;
        Assert.Equal(3, field.Bombs.Count);
        Assert.NotNull(Gate.Hub.Player!.TryGet<BombManager>());

        // She runs right into the barrage; soldiers of both sides come on from the left.
        var tilt = 0f;
        game.Host.Input.SetKey(Key.D, true);
        game.WaitUntil(
            () =>
            {
                tilt = Math.Max(tilt, Math.Abs(Tilt()));
                return field.isPlayerHit;
            },
            60);
        game.Host.Input.SetKey(Key.D, false);
        Assert.False(Gate.Xiao.isPlayerCanBeControler);
        Assert.True(field.Node.Find("Enemies")!.Children.Count + field.Node.Find("Allies")!.Children.Count > 0);
        game.Step(10);
        game.Shot("battlefield-hit");

        // More shells land on her while the ending plays; it plays once, and its buttons come up.
        var ending = GameOverManager.instance!;
        var shown = ending.OverAnim;
        Assert.NotNull(shown);
        game.WaitUntil(() => ending.Buttons!.ActiveInTree, 30);
        Assert.Same(shown, ending.OverAnim);
        game.Shot("battlefield-ending");

        // A restart rebuilds the field: the player's own spawner and every shell of the last one are gone,
        // and whatever the shakes did, the camera is level.
        var oldShells = field.Node.Find("Shells")!;
        game.Player.Click(ending.restartBut!.Node);
        game.WaitUntil(() => BattlefieldManager.instance() is { } again && again != field, 20);
        Assert.False(oldShells.IsAlive());
        Assert.Equal(0, Tilt(), 2);
        Assert.False(BattlefieldManager.instance()!.isPlayerHit);
        Assert.True(Gate.Xiao.isPlayerCanBeControler);
    }

    [Fact]
    public void LeavingTheFieldTakesTheAimedShellsAndTheTiltWithIt()
    {
        using var game = new TestGame(scene: "4_4");
        game.WaitUntil(() => Gate.InRoom("4_4"), 40);
        var player = Gate.Hub.Player!;
        game.WaitUntil(() => player.Children.Any(child => child.TryGet<Bomb>() != null), 20);
        BombCameraManager.instance()!.CameraShake();
        game.Wait(0.3);
        Assert.NotEqual(0, Tilt(), 1);

        // She leaves the field for the title.
        var field = BattlefieldManager.instance()!;
        game.Canvas.backToMainUI();
        game.WaitUntil(() => !field.IsAlive(), 10);
        game.Step();
        Assert.True(player.TryGet<BombManager>() == null, "spawner left");
        Assert.DoesNotContain(player.Children, child => child.TryGet<Bomb>() != null || child.TryGet<Aim>() != null);
        Assert.Null(player.TryGet<BombManager>());
        Assert.Equal(0, Tilt(), 2);
    }

    [Fact]
    public void EveryBurstShakesTheCameraAndLeavesItLevel()
    {
        using var game = new TestGame(scene: "4_4");
        game.WaitUntil(() => Gate.InRoom("4_4"), 40);
        var shaker = BombCameraManager.instance()!;
        for (var burst = 0; burst < 2; burst++)
        {
            shaker.CameraShake();
            game.Wait(shaker.ShakeSpeed / 2);
            Assert.NotEqual(0, Tilt(), 1);
            game.Wait((shaker.ShakeSpeed * (shaker.ShakeCount + 1)) + 0.1);
            Assert.Equal(0, Tilt(), 2);
        }
    }

    /// <summary>
    /// The shipped field announces every shell; a spawner of unannounced ones drops its salvos straight, ends
    /// once its count has fallen, and a distant burst plays behind and goes.
    /// </summary>
    [Fact]
    public void ASpawnerOfUnannouncedShellsEndsAfterItsCountAndADistantBurstComesAndGoes()
    {
        using var game = new TestGame(scene: "4_4");
        game.WaitUntil(() => Gate.InRoom("4_4"), 40);
        var field = BattlefieldManager.instance()!;
        var spawner = new Node("Straight").Add<BombManager>(made =>
        {
            (made.isAim, made.Bomb, made.Aim, made.BombCount, made.BombScope) = (false, field.BombAnimation[1], field.AimAnimation[0], 3, 2);
        });
        spawner.Node.Position = new(Gate.Hub.Player!.Position.X + 40, -3.2f, 0);
        spawner.PlayBomb();
        Assert.False(spawner.isEnd);
        game.Step();
        var x = spawner.Node.Position.X;
        Assert.Contains(field.BombTransform!.Children, shell => shell.TryGet<Bomb>() != null && Math.Abs(shell.Position.X - x) <= 2);
        game.WaitUntil(() => spawner.isEnd, 30);
        Assert.Equal(0, spawner.BombIndex);

        var distant = BombCameraManager.instance()!;
        distant.InsBombing();
        Assert.Single(distant.BombPartent!.Children);
        game.WaitUntil(() => distant.BombPartent.Children.Count == 0, 10);
        Assert.Equal(0, Tilt(), 2);
    }

    private static float Tilt()
    {
        var x = Camera.Main.Node.LocalAngles.X;
        return x > 180 ? x - 360 : x;
    }
}
