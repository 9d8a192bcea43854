using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>Her cut-up picture put together by pointer: each piece dragged from the tin lid onto its square.</summary>
internal static class TileExchange
{
    private static ExchangeGameManager Board => ExchangeGameManager.instance!;

    public static Vector3 Cell(Vector2 cell) => Board.SlideBlocks!.ToWorld(new(Board.Board.Place(cell.X, cell.Y), 0));

    /// <summary>Drags a piece onto a cell and lets the move end.</summary>
    public static void Move(TestGame game, ExchangeSlide tile, Vector2 to)
    {
        game.Player.Drag(Cell(tile.curSlidePos), Cell(to));
        game.Wait(0.2);
    }

    /// <summary>Puts every piece home, first moving aside any piece that sits on a home still to be filled.</summary>
    public static void Solve(TestGame game)
    {
        foreach (var tile in Board.Tiles)
        {
            if (tile.IsEnd())
            {
                continue;
            }

            if (Board.Tiles.Find(other => other != tile && other.curSlidePos == tile.EndRange) is { } squatter)
            {
                Move(game, squatter, FreeTrayCell());
            }

            Move(game, tile, tile.EndRange);
            Assert.Equal(tile.EndRange, tile.curSlidePos);
        }
    }

    private static Vector2 FreeTrayCell()
    {
        for (var x = 4; x < 8; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                if (!Board.Board.Occupied(x, y))
                {
                    return new(x, y);
                }
            }
        }

        throw new InvalidOperationException("The tin lid is full.");
    }
}
