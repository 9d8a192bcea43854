using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>Her cut-up picture, played by pointer: each piece dragged from the tin lid onto its square of the sheet.</summary>
public sealed class TileExchangeTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static ExchangeGameManager Board => ExchangeGameManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("49");

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("4", "4_32", solved, () => ExchangeGameManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private static Vector3 Cell(Vector2 cell) => Board.SlideBlocks!.ToWorld(new(Board.Board.Place(cell.X, cell.Y), 0));

    private static ExchangeSlide Piece(string name) => Board.SlideBlocks!.Find(name)!.Get<ExchangeSlide>();

    /// <summary>Drags a piece onto a cell and lets the move end.</summary>
    private void Move(ExchangeSlide tile, Vector2 to)
    {
        game!.Player.Drag(Cell(tile.curSlidePos), Cell(to));
        game.Wait(0.2);
    }

    /// <summary>Puts every piece home, first moving aside any piece that sits on a home still to be filled.</summary>
    private void Solve()
    {
        foreach (var tile in Board.Tiles)
        {
            if (tile.IsEnd())
            {
                continue;
            }

            if (Board.Tiles.Find(other => other != tile && other.curSlidePos == tile.EndRange) is { } squatter)
            {
                Move(squatter, FreeTrayCell());
            }

            Move(tile, tile.EndRange);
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

    [Fact]
    public void DraggingEveryPieceOntoItsSquareMakesThePictureWholeAndRecordsIt()
    {
        var play = Open();
        Assert.False(Board.Node.Find("HUD/Skip")!.ActiveInTree);
        Assert.All(Board.Tiles, tile => Assert.False(tile.IsEnd()));
        play.Shot("tile-exchange");
        Solve();
        Assert.True(Recorded);
        Assert.False(Board.Node.Find("HUD/Reset")!.ActiveInTree);
        Assert.All(Board.Tiles, tile => Assert.False(tile.Get<Collider>().Enabled));
        play.Shot("tile-exchange-solved");

        play.Player.Click(Cell(new(1, 1)));
        play.ReadTalks();
        Assert.Contains(Current.Player.gainedNotePages, page => page.StartsWith("UINote_50", StringComparison.Ordinal));
    }

    [Fact]
    public void APieceGoesOnlyToAFreeCellAndQuickMovesLeaveNoCellTakenByNothing()
    {
        var play = Open();
        var first = Piece("P00");
        Assert.Equal(new Vector2(5, 0), first.StartRange);

        // Onto the piece beside it: refused, it stays.
        Move(first, new(5, 1));
        Assert.Equal(new Vector2(5, 0), first.curSlidePos);
        Move(first, new(6, 0));
        Assert.Equal(new Vector2(6, 0), first.curSlidePos);

        // Two moves in one quick stroke, the second before the first has ended: only the last cell is taken.
        play.Player.Hold(Cell(first.curSlidePos));
        play.Player.MoveTo(Cell(new(7, 0)), 0.05);
        play.Player.MoveTo(Cell(new(7, 1)), 0.05);
        play.Player.Release();
        play.Wait(0.3);
        Assert.Equal(new Vector2(7, 1), first.curSlidePos);
        Assert.False(Board.Board.Occupied(6, 0) || Board.Board.Occupied(7, 0));
        var taken = Board.Tiles.Select(tile => tile.curSlidePos).ToHashSet();
        foreach (var cell in Board.MeshGrid)
        {
            var at = Board.Board.WholeCellOf(cell.Node.LocalPosition.XY());
            Assert.Equal(taken.Contains(at), cell.isHinder);
        }

        // Reset puts every piece back where it started.
        play.Player.ClickText("重来");
        play.Wait(0.2);
        Assert.All(Board.Tiles, tile => Assert.Equal(tile.StartRange, tile.curSlidePos));
        Assert.All(Board.Tiles, tile => Assert.Equal(new Vector3(Board.Board.Place(tile.StartRange.X, tile.StartRange.Y), 0), tile.Node.LocalPosition));
    }

    [Fact]
    public void ASolvedPictureIsShownWholeWithNothingToMove()
    {
        var play = Open(solved: """["49"]""");
        Assert.All(Board.Tiles, tile => Assert.True(tile.IsEnd()));
        Assert.False(Board.Node.Find("HUD/Skip")!.ActiveInTree || Board.Node.Find("HUD/Reset")!.ActiveInTree);
        var tile = Board.Tiles[0];
        play.Player.Drag(Cell(tile.curSlidePos), Cell(new(7, 2)));
        Assert.True(tile.IsEnd());
        play.Shot("tile-exchange-solved-view");
    }
}
