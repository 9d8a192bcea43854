using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The shipped floor trap, laid in front of her as the hub lays it in a trap room, and walked onto.</summary>
public sealed class TrapTests : IDisposable
{
    private readonly TestGame game = SavedGame.Continue("1", "1_2", ConstPara.GameMode.hor, "{}", """{"gainedTools":["25"]}""");

    public void Dispose() => game.Dispose();

    private static MainManager Hub => MainManager.instance;

    /// <summary>Lays a trap at height 0, as the hub does; its sensor lies on the walking line.</summary>
    private static Node Lay(float x)
    {
        var trap = Hub.TrapPrefab!.Instantiate(Hub.Scene);
        trap.Position = new(x, 0, 0);
        return trap;
    }

    private void WalkOnto(Node trap)
    {
        game.Host.Input.SetKey(Key.D, true);
        game.WaitUntil(() => trap.Get<Trap>().curentTrap != null, 10);
        game.Host.Input.SetKey(Key.D, false);
    }

    [Fact]
    public void SteppingOnTheSensorSpringsOneRowOfSpikesNearItThatKillsWhileUp()
    {
        var trap = Lay(Hub.Player!.Position.X + 3);
        game.Wait(2.5);
        WalkOnto(trap);

        var area = trap.Get<Trap>().curentTrap!;
        Assert.True(area.Node.ActiveInTree);
        Assert.InRange(area.Node.Position.X - trap.Position.X, -2, 2);
        Assert.False(trap.Find("Sensor")!.Get<BoxCollider>().Enabled);

        // She stands in it: the spikes come up and kill; the trap is gone once they sink.
        game.Host.Input.SetKey(Key.D, true);
        game.WaitUntil(() => area.IsAlive() && area.Node.Get<BoxCollider>().Contains(Hub.Player.Position + new Vector3(0, 0.5f, 0)), 3);
        game.Host.Input.SetKey(Key.D, false);
        game.WaitUntil(() => area.isAtkEffect, 2);
        game.Step(2);
        game.Shot("trap-sprung");
        Assert.True(BossManager.instance!.isPlayerDeath);
        Assert.False(Current.Save.isKilledByCY);
        game.WaitUntil(() => !trap.IsAlive(), 3);
    }

    [Fact]
    public void BehindTheMaskTheSpikesSpareHerAndTheTrapSpringsOnlyOnce()
    {
        var trap = Lay(Hub.Player!.Position.X + 3);
        game.Wait(2.5);
        game.Player.Press(Key.X);
        WalkOnto(trap);
        var first = trap.Get<Trap>().curentTrap;

        game.Wait(2.2);
        Assert.False(BossManager.instance!.isPlayerDeath);
        Assert.False(trap.IsAlive());
        Assert.NotNull(first);
    }
}
