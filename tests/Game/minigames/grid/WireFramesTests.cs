/*
 * Strings frames on the pegboard peg by peg and checks which are kept, which are thrown away and
 * which pegs stay held afterwards. Play must come first, since it fills the game field and waits
 * for the static board instance. String, through WireFrames, taps the corners and then the first
 * one again, which closes the frame; tests that need an open or spoilt frame tap single pegs.
 * Finished frames are counted in EndLineWirePoint, while lineRenderer and index describe the frame
 * still being strung.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The kite-maker's pegboard, played by pointer: seven frames of four equal sides, then Decide.</summary>
public sealed class WireFramesTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static DrawingWireFrameManager Board => DrawingWireFrameManager.instance!;

    private static Node Peg(int column, int row) => Board.Node.Find($"Board/Pegs/{column}_{row}")!;

    /// <summary>
    /// True for pegs that a side passes over as well as for corners.
    /// </summary>
    private static bool Held(int column, int row) => Peg(column, row).Get<WirePoint>().isWire;

    private static int Frames => Board.EndLineWirePoint.Count;

    private static bool Shown(string path) => Board.Node.Find(path)!.ActiveInTree;

    private TestGame Play()
    {
        game = SavedGame.Continue("4", "4_40", ConstPara.GameMode.firstPerson, "{}", """{"finishedSmallGame":[]}""");
        game.WaitUntil(() => DrawingWireFrameManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    private void String(params (int Column, int Row)[] corners) => WireFrames.String(game!, corners);

    [Fact]
    public void SevenFramesAroundTheMissingPegsWithATiltedSquareInTheMiddleEndTheBoardAndRecordNothing()
    {
        var play = Play();
        play.Shot("wire-frames");
        String((0, 0), (1, 0), (1, 1), (0, 1));
        String((0, 2), (1, 2), (1, 3), (0, 3));
        String((1, 4), (2, 4), (2, 5), (1, 5));
        String((2, 0), (3, 0), (3, 1), (2, 1));
        String((4, 1), (5, 1), (5, 2), (4, 2));
        String((4, 4), (5, 4), (5, 5), (4, 5));
        play.Player.ClickText("数一数");
        Assert.True(play.Player.Sees(Current.Text(DrawingWireFrameManager.TooFewRow)));
        // Asking for the count too early only shows a message; the six frames stay, so the seventh
        // can be added to them.
        Assert.Equal(6, Frames);

        // Each side runs one peg across and one up or down, so all four have length root two.
        // Sides must match within a frame, not between frames.
        String((2, 3), (3, 4), (4, 3), (3, 2));
        Assert.Equal(7, Frames);
        play.Player.ClickText("数一数");
        Assert.True(play.Player.Sees(Current.Text(DrawingWireFrameManager.DoneRow)));
        Assert.False(Shown("HUD/Decide") || Shown("HUD/Reset") || Shown("HUD/Skip"));
        Assert.DoesNotContain("46", Current.Player.finishedSmallGame);
        play.Shot("wire-frames-solved");
        play.Player.AssertTextsFit();

        play.Player.Click(Reach.CentreOf(Peg(0, 4)));
        play.Step(2);
        // No frame used peg (0, 4), so it would become held if the finished board still took taps.
        Assert.False(Held(0, 4));
    }

    [Fact]
    public void UnequalSidesATakenCornerAndAStrayFifthTapEachThrowTheFrameAwayOrRefuseThePeg()
    {
        var play = Play();

        // A rhombus with sides of root five stands; a one-by-two oblong does not.
        String((1, 1), (3, 2), (4, 4), (2, 3));
        // The sides step by (2, 1), (1, 2), (-2, -1) and (-1, -2), each of length root five; right
        // angles are not required.
        Assert.Equal(1, Frames);
        String((1, 4), (3, 4), (3, 5), (1, 5));
        Assert.True(play.Player.Sees(Current.Text(DrawingWireFrameManager.UnequalRow)));
        Assert.Equal(1, Frames);
        // Peg (2, 4) lies between two corners of the oblong and must be freed along with them.
        Assert.False(Held(1, 4) || Held(2, 4) || Held(3, 5));

        // A held peg is no further corner.
        play.Player.Click(Peg(0, 0));
        play.Step(2);
        play.Player.Click(Peg(3, 2));
        play.Step(2);
        Assert.True(play.Player.Sees(Current.Text(DrawingWireFrameManager.TakenRow)));
        // Only (0, 0) counts as a corner so far; the refused peg neither adds one nor ends the
        // frame, which goes on below.
        Assert.Equal(1, Board.index);

        // Four corners, then a peg other than the first: the frame goes without a word.
        play.Player.Click(Peg(1, 0));
        play.Step(2);
        play.Player.Click(Peg(5, 1));
        play.Step(2);
        play.Player.Click(Peg(5, 2));
        play.Step(2);
        play.Player.Click(Peg(4, 5));
        play.Step(2);
        // The corners were (0, 0), (1, 0), (5, 1) and (5, 2), so the tap on (4, 5) is the fifth. A
        // null line means that no frame is open any more.
        Assert.Null(Board.lineRenderer);
        Assert.False(Held(0, 0) || Held(1, 0) || Held(5, 1) || Held(5, 2));
        Assert.Equal(1, Frames);

        // A held peg with no frame open offers Delete.
        play.Player.Click(Peg(4, 4));
        play.Step(2);
        Assert.True(Shown("HUD/Delete"));
        play.Player.ClickText("拆掉");
        play.Step(2);
        Assert.Equal(0, Frames);
        // One tapped corner is enough to take down the whole frame, including the opposite corner
        // (1, 1).
        Assert.False(Held(4, 4) || Held(1, 1));
    }

    [Fact]
    public void TakingDownOrThrowingAwayAFrameKeepsThePegsAnotherFrameHoldsAndReEnablingStartsAfresh()
    {
        var play = Play();
        String((1, 0), (2, 0), (2, 1), (1, 1));

        // A three-wide square whose lower side runs over the first frame's top pegs.
        String((0, 1), (3, 1), (3, 4), (0, 4));
        Assert.Equal(2, Frames);
        play.Player.Click(Peg(0, 1));
        play.Step(2);
        play.Player.ClickText("拆掉");
        play.Step(2);
        Assert.Equal(1, Frames);
        // Both frames ran over these two pegs. The first still stands, so they must stay held when
        // the second is taken down.
        Assert.True(Held(1, 1) && Held(2, 1));
        // Peg (0, 2) was no corner, only a peg under the left side, and is freed too.
        Assert.False(Held(0, 1) || Held(3, 4) || Held(0, 2));

        // An oblong over the same pegs, thrown away, frees only its own.
        String((0, 1), (3, 1), (3, 2), (0, 2));
        Assert.True(play.Player.Sees(Current.Text(DrawingWireFrameManager.UnequalRow)));
        Assert.True(Held(1, 1) && Held(2, 1));
        Assert.False(Held(0, 1) || Held(3, 2));

        // A frame left open when the board goes away is not picked up again when it comes back.
        play.Player.Click(Peg(4, 4));
        play.Step(2);
        play.Player.Click(Peg(5, 4));
        play.Step(2);
        Board.Node.SetActive(false);
        play.Step(2);
        Board.Node.SetActive(true);
        play.Step(3);
        // Switching the board off and on drops the finished first frame as well as the open one.
        Assert.Equal(0, Frames);
        Assert.Null(Board.lineRenderer);
        String((4, 4), (5, 4), (5, 5), (4, 5));
        Assert.Equal(1, Frames);
        // Four corners and the closing tap make five points, so nothing from the two taps before
        // the board went away is left in the line.
        Assert.Equal(5, Board.EndLineWirePoint.Keys.Single().Points.Count);

        play.Player.ClickText("重来");
        play.Step(2);
        Assert.Equal(0, Frames);
        Assert.False(Held(4, 4));
        // Strings may remain as child nodes after a reset, but none may be active.
        Assert.DoesNotContain(Board.Node.Find("Board/Strings")!.Children, line => line.Active);
    }
}
