/*
 * Drags numbers between blocks and squares by mouse or finger and checks the board, the blocks and
 * the verdict of Decide. A square or block holds its number in id, with -1 for empty, and Board
 * lists the nine squares in order. GameIndex tells which of the two slates is up: a right answer
 * to the first moves it from 0 to 1, and a right answer to the second records the game. Open, or
 * the phone test's own start, must fill the game field before a helper uses it.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>Her homework slate: numbers dragged from the blocks into the squares, swapped, taken out, and judged.</summary>
public sealed class NumberSlateTests : IDisposable
{
    private static readonly int[][] Answers = NumberSlate.Answers;

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static SudoKuGameManager Slate => SudoKuGameManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("44");

    private static List<SudoKu> Squares => NumberSlate.Squares;

    private static SudoKu Block(int number) => NumberSlate.Block(number);

    private static List<int> Board => [.. Squares.Select(square => square.id)];

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("4", "4_31", solved, () => SudoKuGameManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private void Fill(int[] answer) => NumberSlate.Fill(game!, answer);

    private void Decide() => NumberSlate.Decide(game!);

    [Fact]
    public void BothSlatesAreFilledByDraggingAndTheSecondFinishesTheGameAndStartsHisCheck()
    {
        var play = Open();
        play.Shot("numbers");

        // An empty square never passes.
        Decide();
        Assert.True(play.Player.Sees(Current.Text("1618")));

        Fill(Answers[0]);
        // A dragged number leaves its block standing but empty, so a full slate means that each
        // block still alive holds -1.
        Assert.All(Slate.SudoKuBlockParent!.Children.Where(block => block.IsAlive()), block => Assert.Equal(-1, block.Get<SudoKu>().id));
        Decide();
        Assert.Equal(1, Slate.GameIndex);

        // The second slate's givens are tinted; the first one's tint does not linger on a square now free.
        Assert.Equal(Color.White, Squares[1].Number!.Color);
        Assert.NotEqual(Color.White, Squares[5].Number!.Color);
        Fill(Answers[1]);
        play.Shot("numbers-second");
        Decide();
        Assert.True(Recorded);
        Assert.False(Slate.DecideBut!.Node.ActiveInTree);

        // Finished, Decide is gone and the board stays as it is; his check plays.
        new HouseWalk(play).PlayOut();
        Assert.True(Current.HasFinished("40", "0"));
        Assert.Equal(1, Slate.GameIndex);
        Assert.Equal([.. Answers[1]], Board);
        play.Shot("numbers-solved");
    }

    /// <summary>
    /// One slate is carried through each kind of move, so every step starts from the board the last
    /// one left.
    /// </summary>
    [Fact]
    public void NumbersSwapOnANumberMoveToAnEmptySquareAndGoBackToTheBlocksAndAWrongSlateIsRefused()
    {
        var play = Open();

        // A press and a release in place carry nothing.
        play.Player.Click(Block(6));
        Assert.Null(Slate.Drag.tempObj);
        Assert.Equal(6, Block(6).id);

        // 6 and 1 go to their right squares, 2 and 5, so the swap that follows puts both wrong and
        // can be told from no move at all.
        play.Player.Drag(Block(6), Squares[2]);
        play.Player.Drag(Block(1), Squares[5]);

        // 6 onto 1: they swap.
        play.Player.Drag(Squares[2], Squares[5]);
        Assert.Equal(1, Squares[2].id);
        Assert.Equal(6, Squares[5].id);

        // Off the slate, it goes back; onto an empty block, the square empties.
        play.Player.Drag(Squares[2], new Vector3(9, 5, 0));
        Assert.Equal(1, Squares[2].id);
        // Takes the first empty block there is, which need not be the one the number came from.
        var emptyBlock = Slate.SudoKuBlockParent!.Children.First(block => block.IsAlive() && block.Get<SudoKu>().id == -1);
        play.Player.Drag(Squares[2], emptyBlock);
        Assert.Equal(-1, Squares[2].id);
        Assert.Equal(SudoKu.EmptyTag, Squares[2].Node.Tag);
        Assert.Equal(1, emptyBlock.Get<SudoKu>().id);

        // A given cannot be picked.
        play.Player.MoveTo(Squares[0]);
        Assert.Equal(2, Squares[0].id);

        // Fill works from this muddled board: it takes the 6 from square 5 to square 2, and later
        // fetches the 1 from the block it was put back on.
        Fill(Answers[0]);
        // Swaps the 9 and the 4 of the right answer, so the slate is full and still wrong, unlike
        // the empty one refused in the other test.
        play.Player.Drag(Squares[3], Squares[6]);
        Decide();
        Assert.True(play.Player.Sees(Current.Text("1618")));
        Assert.Equal(0, Slate.GameIndex);

        // Reset lays the slate out again.
        play.Player.Click(Slate.ResetBut!);
        play.Step(2);
        // The two givens, 2 and 7, stay, and the seven free squares are empty again.
        Assert.Equal([2, 7, -1, -1, -1, -1, -1, -1, -1], Board);
    }

    [Fact]
    public void ASolvedSlateShowsTheLastOneAnsweredWithNoDecideAndTheRulesOpen()
    {
        var play = Open(solved: """["44"]""");
        Assert.Equal([.. Answers[1]], Board);
        Assert.False(Slate.DecideBut!.Node.ActiveInTree);
        Assert.False(Slate.ResetBut!.Node.ActiveInTree);
        play.Player.Click(Slate.ExplainBut!);
        play.Step(2);
        // The rules run over several lines, so the first line of the text is enough to show that
        // they are open.
        Assert.True(play.Player.Sees(Current.Text("1552").Split('\n')[0]));
        play.Shot("numbers-rules");
    }

    /// <summary>
    /// Starts the game itself because Open has no choice of platform.
    /// </summary>
    [Fact]
    public void OnAPhoneTheNumberRidesAboveTheFingerAndLandsWhereItRides()
    {
        game = CloseUp.Open("4", "4_31", "[]", () => SudoKuGameManager.instance is { Node.ActiveInTree: true }, Platform.Android);
        var lift = new Vector2(0, ConstPara.instance().TouchSkewingSpeed * Screen.Height);
        var block = Reach.CentreOf(Block(6).Node);
        var square = Reach.CentreOf(Squares[2].Node);
        Slide(block, block + new Vector2(10, 0));
        // The finger stops below the square by the height of the lift, so that the number riding
        // above it comes to the square's centre. With a lift of 80 pixels and a square at height
        // 500, the finger would stop at 420.
        Slide(block + new Vector2(10, 0), square - lift);
        Assert.Equal(Squares[2].Node.Position.X, Slate.Drag.tempObj!.Position.X, 0.05f);
        Assert.Equal(Squares[2].Node.Position.Y, Slate.Drag.tempObj.Position.Y, 0.05f);
        // The finger is raised where it stopped, below the square, so the 6 can land in square 2
        // only if the drop goes by the number's place and not the finger's.
        game.Host.Input.SetFinger(0, false, square - lift);
        game.Step(2);
        Assert.Equal(6, Squares[2].id);
        Assert.Null(Slate.Drag.tempObj);
    }

    /// <summary>
    /// Moves the pressed finger in 13 frames, both ends included, one game step for each, so the
    /// drag is seen as movement and not as a jump. The finger stays down at the end, which lets two
    /// slides join into one drag.
    /// </summary>
    private void Slide(Vector2 from, Vector2 to)
    {
        const int Frames = 12;
        for (var frame = 0; frame <= Frames; frame++)
        {
            // Without the cast, whole-number division would give 0 until the last frame, and the
            // finger would jump.
            game!.Host.Input.SetFinger(0, true, Vector2.Lerp(from, to, frame / (float)Frames));
            game.Step();
        }
    }
}
