/*
 * Re-enters the luggage yard until the hub has laid a trap, then walks her onto it and holds her
 * in the spikes until she dies and the game-over animation shows. Take makes the trips between
 * yard and lane, and Traps reads the hub's list afresh after each return.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The luggage yard's own traps, laid by the hub when she comes in, and walked onto.</summary>
public sealed class RoomTrapTests
{
    [Fact]
    public void TheYardLaysItsTrapsOnTheWalkingLineAndOneKillsHer()
    {
        using var game = SavedGame.Continue("3", "3_17", ConstPara.GameMode.hor, """{"activeLightTower":"Scene_3_17*300%Scene_3_16*300"}""");

        // Until a visit finds a trap, she goes out to the lane and back in.
        for (var visit = 0; Traps().Count == 0; visit++)
        {
            // Visits 0 to 7 allow eight round trips before the test fails.
            Assert.True(visit < 8, "No visit laid a trap.");
            Take(game, "LaneRoad", "3_16");
            Take(game, "YardRoad", "3_17");
        }

        // The nearest trap keeps the walk short.
        var trap = Traps().OrderBy(trap => Math.Abs(trap.Position.X - Gate.X)).First();
        Assert.Equal(-3.2f, trap.Find("Sensor")!.Position.Y, 0.01);
        game.Wait(2.5);
        var key = trap.Position.X > Gate.X ? Key.D : Key.A;
        game.Host.Input.SetKey(key, true);
        // A non-null curentTrap shows that the trap has been set off; the spikes' area is then
        // read from it.
        game.WaitUntil(() => trap.Get<Trap>().curentTrap != null, 20);
        game.Host.Input.SetKey(key, false);

        // She stands in the spikes' row until they come up.
        var area = trap.Get<Trap>().curentTrap!;
        game.Host.Input.SetKey(area.Node.Position.X > Gate.X ? Key.D : Key.A, true);
        // Walking stops once a point half a unit above her position lies inside the area's box, or
        // once the area is gone.
        game.WaitUntil(() => !area.IsAlive() || area.Node.Get<BoxCollider>().Contains(Gate.Hub.Player!.Position + new Vector3(0, 0.5f, 0)), 3);
        // Either key may be the one held, so both are released.
        game.Host.Input.SetKey(Key.D, false);
        game.Host.Input.SetKey(Key.A, false);
        game.WaitUntil(() => BossManager.instance!.isPlayerDeath, 3);
        game.Step(2);
        game.Shot("yard-trap");
        game.WaitUntil(() => GameOverManager.instance?.OverAnim is { ActiveInTree: true }, 5);
    }

    /// <summary>
    /// Nodes already destroyed are left out, so the count covers only traps still standing.
    /// </summary>
    private static List<Node> Traps() => [.. Gate.Hub.traps.Where(trap => trap.IsAlive())];

    private static void Take(TestGame game, string road, string to)
    {
        var x = Gate.Mark("Points/" + road);
        var key = x > Gate.X ? Key.D : Key.A;
        game.Host.Input.SetKey(key, true);
        game.WaitUntil(() => Math.Abs(Gate.X - x) < 0.6f, 20);
        game.Host.Input.SetKey(key, false);
        game.Step(2);
        game.Player.Press(Key.Z);
        game.WaitUntil(() => Gate.InRoom(to), 10);
        // Gives the room three steps after arrival before the caller counts its traps.
        game.Step(3);
    }
}
