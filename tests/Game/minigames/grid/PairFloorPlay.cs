using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>How a player clears the drying yard's paving: slabs turned up two at a time, every pair once seen.</summary>
internal static class PairFloorPlay
{
    /// <summary>The door opening and the pole rising after the last pair: slabs back, door, pole, and a margin.</summary>
    public const double RevealSeconds = 12 * 0.3 + 1 + 5 + 0.5;

    private static LinkGameManager Floor => LinkGameManager.instance!;

    public static IEnumerable<FloorTile> Slabs => Floor.FloorTileParent!.Children.Select(slab => slab.Get<FloorTile>());

    public static Node Button(int number) => Floor.PictureParent!.Children[number];

    /// <summary>The slab numbers of each pattern, as a player who has seen every slab would know them.</summary>
    public static List<(int First, int Second)> Pairs() => [.. Slabs.Where(slab => slab.child >= 0)
        .GroupBy(slab => slab.Tile!.Picture)
        .Select(pair => (pair.First().child, pair.Last().child))];

    public static void Turn(TestGame game, int first, int second)
    {
        game.Player.Click(Button(first));
        game.Player.Click(Button(second));
        game.Wait(1.7);
    }

    /// <summary>Every pair turned up, and the reveal waited out.</summary>
    public static void Clear(TestGame game)
    {
        foreach (var (first, second) in Pairs())
        {
            Turn(game, first, second);
        }

        game.Wait(RevealSeconds);
    }
}
