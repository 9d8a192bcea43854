/*
 * Plays the seed board through taps and checks the seeds, markers, board cells and saved results
 * after each stage. Open starts the close-up and keeps it in the field that Jump and Dispose use,
 * so it has to run before any move. Seeds and markers are looked up afresh through the solver by
 * their current cell, because a cell's seed changes with each jump.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The seed board of the teahouse, played by taps: a seed, then the marker where it lands.</summary>
public sealed class PegSolitaireTests : IDisposable
{
    private static readonly ((int X, int Y) From, (int X, int Y) To)[] Game = PegSolitaireSolver.Game;

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static CrossChessManager Board => CrossChessManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("20");

    /// <summary>
    /// The solved text lists the games already finished; "20" in it opens this board as solved.
    /// </summary>
    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("3", "3_35", solved, () => CrossChessManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private static CrossChess Seed((int X, int Y) cell) => PegSolitaireSolver.Seed(cell);

    /// <summary>
    /// Gives a point to tap even where no seed or marker can be looked up.
    /// </summary>
    private static Vector3 Cell(int x, int y) => Board.parentTran!.ToWorld(new(Board.Board.Place(x, y), 0));

    private static List<DropCross> Markers => PegSolitaireSolver.Markers;

    private static DropCross Marker((int X, int Y) cell) => PegSolitaireSolver.Marker(cell);

    private void Jump((int X, int Y) from, (int X, int Y) to) => new PegSolitaireSolver(game!).Jump(from, to);

    [Fact]
    public void AFullGameByTapsEndsWhenNoSeedTouchesAnotherAndTheBoardStaysToPlay()
    {
        var play = Open();
        Assert.Equal(20, Board.Pegs.Count);
        Assert.False(Board.Board.Occupied(3, 3));
        Assert.True(Board.Board.Occupied(0, 0) && !Board.Board.Occupied(0, 2));
        play.Shot("peg-solitaire");

        play.Player.Click(Seed((3, 1)));
        Assert.Equal([new Vector2(3, 3)], Markers.Select(marker => marker.DropRange));
        Assert.True(Seed((3, 1)).CheckedObject!.ActiveInTree);
        play.Shot("peg-solitaire-selected");
        // A tap on a cell without a marker drops the selection.
        play.Player.Click(Cell(6, 6));
        Assert.Empty(Markers);

        foreach (var (from, to) in Game[..^1])
        {
            Jump(from, to);
        }

        // Each jump takes one seed, so fourteen jumps leave 20 - 14 = 6 and the game is still
        // open; the fifteenth leaves five and ends it.
        Assert.False(Recorded || Current.Save.isPassKMQ_0);
        Jump(Game[^1].From, Game[^1].To);
        Assert.Equal(5, Board.Pegs.Count);
        Assert.True(Recorded && Current.Save.isPassKMQ_0);
        Assert.False(Current.Save.isPassKMQ_1);
        Assert.False(Board.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Shot("peg-solitaire-over");

        // Start again, for the better results: the board is full once more.
        play.Player.ClickText("重来");
        Assert.Equal(20, Board.Pegs.Count);
        play.Player.Click(Seed((3, 1)));
        Assert.Single(Markers);
    }

    [Fact]
    public void TapsDuringAJumpAreIgnoredAndResetOrSkipThenLeavesNothingMoving()
    {
        var play = Open();
        play.Player.Click(Seed((3, 1)));
        var seed = Seed((3, 1));
        play.Player.Click(Marker((3, 3)));

        // While it is in the air its old marker and the other seeds do not answer, so it cannot take twice.
        play.Player.Click(Cell(3, 3));
        play.Player.Click(Seed((1, 2)));
        // The one marker left is the jumping seed's own; a second selection would have changed the
        // count or lit the other seed.
        Assert.Single(Markers);
        Assert.False(Seed((1, 2)).CheckedObject!.ActiveInTree);
        play.Wait(0.6);
        Assert.Empty(Markers);
        Assert.Equal(new Vector2(3, 3), seed.crossRange);
        Assert.Equal(19, Board.Pegs.Count);

        // A seed with nowhere to land shows no marker.
        play.Player.Click(Seed((5, 3)));
        Assert.Empty(Markers);

        // The first jump emptied (3, 2) and filled (3, 3), so this seed can jump over (3, 3) into
        // (3, 2).
        play.Player.Click(Seed((3, 4)));
        play.Player.Click(Marker((3, 2)));
        play.Player.ClickText("重来");
        // Longer than the 0.6 seconds a jump is given elsewhere, so a jump that outlived the reset
        // would show in the checks below.
        play.Wait(0.8);
        Assert.Equal(20, Board.Pegs.Count);
        Assert.All(Board.Pegs, peg => Assert.Equal(new Vector3(Board.Board.Place(peg.crossRange.X, peg.crossRange.Y), 0), peg.Node.LocalPosition));
        // && binds before ||: (3, 3) must be free, and (3, 2) may be occupied only if a seed
        // really stands there.
        Assert.False(Board.Board.Occupied(3, 3) || Board.Board.Occupied(3, 2) && !Board.Pegs.Any(peg => peg.crossRange == new Vector2(3, 2)));
        Assert.False(Board.isJumping);
    }

    [Fact]
    public void SkipDuringAJumpRecordsTheGameAndFreezesTheSeedsWhileASolvedBoardStaysPlayable()
    {
        var play = Open();
        play.Player.Click(Seed((3, 1)));
        play.Player.Click(Marker((3, 3)));
        play.Player.ClickText("跳过");
        play.Wait(0.8);
        Assert.True(Recorded);
        // The skip came before the jump took its seed, so all twenty remain.
        Assert.Equal(20, Board.Pegs.Count);
        Assert.False(Board.Node.Find("HUD/Skip")!.ActiveInTree || Board.Node.Find("HUD/Reset")!.ActiveInTree);
        Assert.All(Board.Pegs, peg => Assert.False(peg.Get<Collider>().Enabled));
        // Open replaces the field, so the first game has to be disposed here; the class's Dispose
        // reaches only the second.
        play.Dispose();

        play = Open(solved: """["20"]""");
        Assert.False(Board.Node.Find("HUD/Skip")!.ActiveInTree);
        Jump((3, 1), (3, 3));
        Assert.Equal(19, Board.Pegs.Count);
        play.Shot("peg-solitaire-solved-view");
    }
}
