using Lampkeeper.Game;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.Ui.Backpack;

/// <summary>The hall's workshop door, which the first tool of the game is dragged onto while the backpack is open.</summary>
public sealed class HallDoorTests
{
    [Fact]
    public void TheKeyDroppedWellAboveTheOpenBackpackOnTheWorkshopDoorOpensIt()
    {
        using var game = new TestGame(scene: "0_1");
        game.WaitUntil(() => MainManager.instance.Player is { ActiveInTree: true } && StageManager.instance.stage == null);
        MainManager.instance.GainTool("2");
        new HouseWalk(game).WalkUntil("6", () => MainManager.instance.Player!.Get<PlayerManager>().curInteractModle?.iid == "6");
        var door = MainManager.instance.interactPoints["6"].Node;
        var tile = MiniGames.Logic.Backpack.Tile(game, "2");

        // Not only a sliver along the backpack's top edge: the door takes the key a hand's breadth higher up.
        var centre = Reach.CentreOf(door);
        var lowest = Enumerable.Range(0, 72).Select(step => centre with { Y = centre.Y + (step * 10) })
            .First(at => Reach.Obstacle(door, at, evenIfTransparent: true) == null);
        var drop = lowest with { Y = lowest.Y + 120 };
        Assert.Null(Reach.Obstacle(door, drop, evenIfTransparent: true));

        game.Player.Drag(tile, drop);
        game.Step(3);
        Assert.Contains("2", Current.Player.usedTools);
    }
}
