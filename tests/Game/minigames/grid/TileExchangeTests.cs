/*
 * Plays the picture board through real drags and checks both what the pieces say about their cells
 * and what the cells say about being taken. Open must run first, as it fills the game field and
 * waits for the static board instance that the helpers read. Moves and the full solution are
 * delegated to TileExchange, which waits after a drag so that the move can end before the next one
 * starts.
 */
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

    private static Vector3 Cell(Vector2 cell) => TileExchange.Cell(cell);

    private static ExchangeSlide Piece(string name) => Board.SlideBlocks!.Find(name)!.Get<ExchangeSlide>();

    private void Move(ExchangeSlide tile, Vector2 to) => TileExchange.Move(game!, tile, to);

    private void Solve() => TileExchange.Solve(game!);

    [Fact]
    public void DraggingEveryPieceOntoItsSquareMakesThePictureWholeAndRecordsIt()
    {
        var play = Open();
        Assert.False(Board.Node.Find("HUD/Skip")!.ActiveInTree);
        // No piece may start at home, because Solve skips those that do and would leave them
        // undragged.
        Assert.All(Board.Tiles, tile => Assert.False(tile.IsEnd()));
        play.Shot("tile-exchange");
        Solve();
        Assert.True(Recorded);
        Assert.False(Board.Node.Find("HUD/Reset")!.ActiveInTree);
        Assert.All(Board.Tiles, tile => Assert.False(tile.Get<Collider>().Enabled));
        play.Shot("tile-exchange-solved");

        // Clicking the finished picture starts a talk, and the note page is gained only once that
        // talk has been read through.
        play.Player.Click(Cell(new(1, 1)));
        play.ReadTalks();
        Assert.Contains(Current.Player.gainedNotePages, page => page.StartsWith("UINote_50", StringComparison.Ordinal));
    }

    [Fact]
    public void APieceGoesOnlyToAFreeCellAndQuickMovesLeaveNoCellTakenByNothing()
    {
        var play = Open();
        var first = Piece("P00");
        // Pins the starting layout, since the cells used below are written out by hand around (5,
        // 0).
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
        // The stroke leaves (6, 0) and passes (7, 0) before resting on (7, 1), so a move cut short
        // by the next must still give up its cell.
        Assert.False(Board.Board.Occupied(6, 0) || Board.Board.Occupied(7, 0));
        var taken = Board.Tiles.Select(tile => tile.curSlidePos).ToHashSet();
        foreach (var cell in Board.MeshGrid)
        {
            var at = Board.Board.WholeCellOf(cell.Node.LocalPosition.XY());
            // Checked in both directions: a cell under a piece must be blocked, and a cell without
            // one must not be.
            Assert.Equal(taken.Contains(at), cell.isHinder);
        }

        // Reset puts every piece back where it started.
        play.Player.ClickText("重来");
        play.Wait(0.2);
        Assert.All(Board.Tiles, tile => Assert.Equal(tile.StartRange, tile.curSlidePos));
        // curSlidePos is only the logical cell; this also checks that the node itself lies at that
        // cell's place.
        Assert.All(Board.Tiles, tile => Assert.Equal(new Vector3(Board.Board.Place(tile.StartRange.X, tile.StartRange.Y), 0), tile.Node.LocalPosition));
    }

    [Fact]
    public void ASolvedPictureIsShownWholeWithNothingToMove()
    {
        var play = Open(solved: """["49"]""");
        Assert.All(Board.Tiles, tile => Assert.True(tile.IsEnd()));
        Assert.False(Board.Node.Find("HUD/Skip")!.ActiveInTree || Board.Node.Find("HUD/Reset")!.ActiveInTree);
        var tile = Board.Tiles[0];
        // The target is a cell in the tin lid, away from the piece's home, so a drag that took
        // effect would make IsEnd false.
        play.Player.Drag(Cell(tile.curSlidePos), Cell(new(7, 2)));
        Assert.True(tile.IsEnd());
        play.Shot("tile-exchange-solved-view");
    }
}
