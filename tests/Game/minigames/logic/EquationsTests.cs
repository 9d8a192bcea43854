using Lampkeeper.Game;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>钱九's counting sticks (3_31): three equations made true by moving sticks by pointer.</summary>
public sealed class EquationsTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static MatchstickManager Board => MatchstickManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("40");

    private static string Row => EquationsSolver.Row;

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("3", "3_31", solved, () => MatchstickManager.instance is { Node.ActiveInTree: true });

        // The row is laid out a moment after it is built.
        game.Wait(0.2);
        return game;
    }

    private static Matchstick Stick(int figure, int place) => EquationsSolver.Stick(figure, place);

    private void Move(int figure, int place, int toFigure, int toPlace) => new EquationsSolver(game!).Move(figure, place, toFigure, toPlace);

    [Fact]
    public void AWrongRowIsRefusedAndBuiltAgainAndThreeRightOnesRecordTheGameAndStay()
    {
        var play = Open();
        play.Shot("equations");
        Assert.Equal("5 + 7 = 2", Row);
        Assert.True(play.Player.Sees(Current.Text("1735") + "1" + Current.Text("1736")));

        // 9 + 1 = 2: judged a second after the move, built again a second later.
        Move(2, 2, 0, 3);
        Assert.Equal("9 + 1 = 2", Row);
        play.Wait(1.1);
        Assert.True(play.Player.Sees(Current.Text("1726")));
        play.Wait(1.1);
        Assert.Equal("5 + 7 = 2", Row);

        Move(1, 0, 0, 3);
        Assert.Equal("9 - 7 = 2", Row);
        play.Wait(2.3);
        Assert.Equal("1 -1 0 + 2 = 1 -1 8", Row);

        Move(2, 3, 2, 0);
        play.Wait(2.3);
        Assert.Equal("1 -1 3 + 6 = 3 -1 9", Row);
        Assert.True(play.Player.Sees(Current.Text("1735") + "2" + Current.Text("1736")));

        // The last allows two moves: the first is only counted.
        var dao = Current.Save.daoCurrency.getValue();
        Move(8, 3, 2, 1);
        play.Wait(1.2);
        Assert.False(play.Player.Sees(Current.Text("1726")));
        play.Shot("equations-last");
        Move(6, 6, 6, 4);
        play.Wait(1.2);
        Assert.True(Recorded);
        Assert.Equal(dao + ConstPara.PresentedDaoMoney, Current.Save.daoCurrency.getValue());
        Assert.False(Board.Node.Find("HUD/Skip")!.ActiveInTree || Board.Node.Find("HUD/Reset")!.ActiveInTree);
        Assert.True(Board.Node.Find("Opened/Piece")!.ActiveInTree);

        // Once ended, the last row stays on show and nothing waits to build past the levels.
        play.Wait(2.5);
        Assert.Equal("1 -1 9 + 6 = 2 -1 5", Row);
        Assert.Equal(3, Board.GameIndex);
        play.Shot("equations-solved");

        // The piece is a tool of the mural's: its gained-item panel is closed too.
        play.Player.Click(Board.Node.Find("Opened/Piece")!);
        new HouseWalk(play).PlayOut();
        Assert.Contains("123", Current.Player.hasTools);

        SavedGame.SaveAndContinue(play);
        play.WaitUntil(() => MatchstickManager.instance is { Node.ActiveInTree: true });
        play.Step(10);
        Assert.Equal("1 -1 9 + 6 = 2 -1 5", Row);
        Assert.False(Board.Node.Find("HUD/Reset")!.ActiveInTree);
    }

    [Fact]
    public void AMoveMadeWhileASolvedRowWaitsToGoIsNotJudgedAgainstTheNextRow()
    {
        var play = Open();
        Move(1, 0, 0, 3);
        play.Wait(1.1);
        Assert.Equal(1, Board.GameIndex);

        // A stick moved on the solved row before the next is built goes with that row.
        Move(2, 2, 0, 4);
        play.Wait(1.1);
        Assert.Equal("1 -1 0 + 2 = 1 -1 8", Row);
        play.Wait(1.1);
        Assert.False(play.Player.Sees(Current.Text("1726")));
        Assert.Equal(0, Board.StepIndex);
        Assert.Equal("1 -1 0 + 2 = 1 -1 8", Row);
    }

    [Fact]
    public void AStickInHandIgnoresAnotherLitOneAndGoesBackOnATapElsewhere()
    {
        var play = Open();
        play.Player.Click(Stick(0, 0));
        play.Step(2);
        Assert.Same(Stick(0, 0), Board.oldObj);
        Assert.Equal(0.3f, Stick(0, 3).Get<Sprite>().Color.A, 0.01f);
        play.Player.Click(Stick(2, 2));
        play.Step(2);
        Assert.Same(Stick(0, 0), Board.oldObj);

        play.Player.Click(new Vector3(11, -6.5f, 0));
        play.Step(2);
        Assert.Null(Board.oldObj);
        Assert.Equal(Color.White, Stick(0, 0).Get<Sprite>().Color);
        Assert.Equal(0, Stick(0, 3).Get<Sprite>().Color.A);
        Assert.Equal("5 + 7 = 2", Row);
    }

    [Fact]
    public void ResetBuildsTheLevelAgainAndSkipRecordsItAsItStands()
    {
        var play = Open();
        Move(2, 2, 0, 3);
        play.Player.ClickText("重来");
        play.Step(10);
        Assert.Equal("5 + 7 = 2", Row);

        // Reset calls off the move's judgement with the rest of the board.
        play.Wait(1.1);
        Assert.False(play.Player.Sees(Current.Text("1726")));
        Assert.Equal(0, Board.StepIndex);

        play.Player.ClickText("跳过");
        play.Wait(2.5);
        Assert.True(Recorded);
        Assert.Equal("5 + 7 = 2", Row);
    }
}
