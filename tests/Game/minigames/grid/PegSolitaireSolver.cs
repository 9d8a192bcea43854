using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The seed board of the teahouse played by taps: a seed, then the marker where it lands.</summary>
public sealed class PegSolitaireSolver(TestGame game)
{
    /// <summary>A game that ends with five seeds, none beside another: each seed's cell and where it lands.</summary>
    public static readonly ((int X, int Y) From, (int X, int Y) To)[] Game =
    [
        ((2, 4), (2, 6)), ((3, 4), (3, 6)), ((4, 3), (6, 3)), ((3, 1), (3, 3)), ((4, 4), (4, 6)),
        ((1, 2), (3, 2)), ((4, 2), (6, 2)), ((6, 2), (6, 4)), ((6, 4), (4, 4)), ((1, 4), (1, 2)),
        ((3, 2), (3, 4)), ((4, 4), (2, 4)), ((2, 3), (2, 5)), ((2, 6), (2, 4)), ((4, 6), (2, 6)),
    ];

    private static CrossChessManager Board => CrossChessManager.instance!;

    public static CrossChess Seed((int X, int Y) cell) =>
        Board.Pegs.Single(peg => peg.crossRange == new Vector2(cell.X, cell.Y));

    public static List<DropCross> Markers => Board.DropCrossTran!.FindAllBelow<DropCross>();

    public static DropCross Marker((int X, int Y) cell) => Markers.Single(marker => marker.DropRange == new Vector2(cell.X, cell.Y));

    public void Jump((int X, int Y) from, (int X, int Y) to)
    {
        game.Player.Click(Seed(from));
        game.Player.Click(Marker(to));
        game.Wait(0.6);
    }

    /// <summary>The whole game from a full board.</summary>
    public void Play()
    {
        game.WaitUntil(() => CrossChessManager.instance is { Node.ActiveInTree: true });
        game.Wait(0.5);
        foreach (var (from, to) in Game)
        {
            Jump(from, to);
        }
    }
}
