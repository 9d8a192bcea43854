using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The lotus paving's stones dragged home by pointer along free beds.</summary>
internal static class PavingStones
{
    /// <summary>Which stone goes to which bed, in turn, at the fewest moves.</summary>
    private static readonly (string Stone, (int X, int Y) To)[] Home =
    [
        ("NE", (0, 1)), ("SW", (1, 1)), ("NW", (1, 3)), ("S", (2, 1)), ("N", (2, 3)),
        ("SE", (1, 4)), ("NE", (3, 3)), ("E", (3, 2)), ("W", (1, 2)), ("SE", (3, 1)),
    ];

    private static readonly (int X, int Y)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private static InterchangeManager Paving => InterchangeManager.instance!;

    /// <summary>Every stone brought home along the fewest moves, each landing on its bed.</summary>
    public static void BringHome(TestGame game)
    {
        foreach (var (name, to) in Home)
        {
            var stone = Paving.SlideBlocks!.Find(name)!.Get<Flagstone>();
            Drag(game, stone, Path(stone, to)!);
            Assert.Equal(new Vector2(to.X, to.Y), stone.sliderRange);
        }
    }

    /// <summary>Drags a paving stone along a path of neighbouring beds and lets go.</summary>
    public static void Drag(TestGame game, Flagstone stone, List<(int X, int Y)> path)
    {
        game.Player.Hold(Bed(At(stone)));
        foreach (var cell in path)
        {
            game.Player.MoveTo(Bed(cell), 0.12);
        }

        game.Step(4);
        game.Player.Release();
        game.Wait(0.2);
    }

    /// <summary>The free beds from a paving stone to a bed, a step at a time, or none.</summary>
    public static List<(int X, int Y)>? Path(Flagstone stone, (int X, int Y) to)
    {
        var from = At(stone);
        var came = new Dictionary<(int X, int Y), (int X, int Y)> { [from] = from };
        var queue = new Queue<(int X, int Y)>([from]);
        while (queue.Count > 0 && !came.ContainsKey(to))
        {
            var cell = queue.Dequeue();
            foreach (var (dx, dy) in Neighbours)
            {
                var next = (cell.X + dx, cell.Y + dy);
                if (Paving.Board.At(next.Item1, next.Item2) is { isHinder: false } && came.TryAdd(next, cell))
                {
                    queue.Enqueue(next);
                }
            }
        }

        if (!came.ContainsKey(to))
        {
            return null;
        }

        var path = new List<(int X, int Y)>();
        for (var at = to; at != from; at = came[at])
        {
            path.Insert(0, at);
        }

        return path;
    }

    /// <summary>The world point of a bed of the paving.</summary>
    public static Vector3 Bed((int X, int Y) cell) => Paving.SlideBlocks!.ToWorld(new(Paving.Board.Place(cell.X, cell.Y), 0));

    private static (int X, int Y) At(Flagstone stone) => ((int)stone.sliderRange.X, (int)stone.sliderRange.Y);
}
