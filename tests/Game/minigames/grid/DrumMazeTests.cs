using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>老奎's drum: the ball pushed by dragging along and round a turning drum, to the mark round its back.</summary>
public sealed class DrumMazeTests : IDisposable
{
    // The way from the start to the drumhead mark, cell by cell; it goes down round the back of the drum.
    private const string WayRound = "URRDRDRRDDDDLULDDRDRU";

    private const float Push = 80;

    private TestGame? game;

    private Vector2 press;

    public void Dispose() => game?.Dispose();

    private static RollerManager Drum => RollerManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("41");

    private static Vector2 Below => Camera.Main.WorldToScreen(new Vector3(0, -4.6f, 0)).XY();

    private static Vector2 Way(char move) => move switch
    {
        'L' => new(-1, 0),
        'R' => new(1, 0),
        'U' => new(0, 1),
        _ => new(0, -1),
    };

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("3", "3_38", solved, () => RollerManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private static Vector2 Next(Vector2 cell, char move)
    {
        var way = Way(move);
        var rows = Drum.meshRange.height;
        return new(cell.X + way.X, ((cell.Y + way.Y) % rows + rows) % rows);
    }

    private static bool AtMiddleOf(Vector2 cell)
    {
        var along = (cell.X - (Drum.meshRange.widght / 2f) + 0.5f) * Drum.CellWidth;
        var round = (cell.Y + 0.5f) * Drum.RowDegrees;
        return Drum.BallCell == cell && MathF.Abs(Drum.along - along) < 0.2f && MathF.Abs(MathF.IEEERemainder(Drum.round - round, 360)) < 5;
    }

    /// <summary>Holds the button down below the drum and pushes the ball a cell at a time, waiting out the drum's turns.</summary>
    private void Roll(string moves)
    {
        press = Below;
        game!.Player.Hold(press);
        foreach (var move in moves)
        {
            var target = Next(Drum.BallCell, move);
            game.Player.MoveTo(press + (Way(move) * Push), 0.02);
            for (var frame = 0; !AtMiddleOf(target) && !Drum.isEnd; frame++)
            {
                Assert.True(frame < 600, $"Rolling {move} to {target}, the ball stands at {Drum.along}, {Drum.round} in {Drum.BallCell}.");
                game.Step();
            }

            game.Player.MoveTo(press, 0.02);
        }

        game.Player.Release();
    }

    [Fact]
    public void DraggingRollsTheBeatRoundTheDrumToItsMarkAndPaysTheFirstFinish()
    {
        var play = Open();
        var dao = Current.Save.daoCurrency.getValue();
        play.Shot("drum");
        Roll(WayRound[..^1]);
        Assert.False(Recorded);
        play.Shot("drum-back");
        Roll(WayRound[^1..]);
        play.WaitUntil(() => Recorded, 2);
        Assert.Equal(dao + ConstPara.PresentedDaoMoney, Current.Save.daoCurrency.getValue());
        Assert.False(Drum.BallPoints!.ActiveInTree || Drum.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Wait(2.5);
        play.Shot("drum-solved");

        // Nothing pushes it any more.
        var at = (Drum.along, Drum.round);
        play.Player.Hold(Below);
        play.Player.MoveTo(Below + new Vector2(Push, 0), 0.1);
        play.Wait(0.5);
        play.Player.Release();
        Assert.Equal(at, (Drum.along, Drum.round));
    }

    [Fact]
    public void RidgesStopTheBallAndPushingPastTheLitBandTurnsTheDrumAStep()
    {
        var play = Open();

        // The start is open only upwards: a push right stops at its ridge.
        press = Below;
        play.Player.Hold(press);
        play.Player.MoveTo(press + new Vector2(Push, 0), 0.05);
        play.Wait(1);
        Assert.Equal(Vector2.Zero, Drum.BallCell);
        Assert.True(Drum.along < Drum.CellWidth * -2);

        // Up, and on past the band's top: the drum turns a step back, and no push acts while it turns.
        var angle = Drum.DrumAngle;
        play.Player.MoveTo(press + new Vector2(0, Push), 0.05);
        play.WaitUntil(() => Drum.isRot, 3);
        var during = (Drum.along, Drum.round);
        play.Wait(1);
        Assert.Equal(during, (Drum.along, Drum.round));
        play.WaitUntil(() => !Drum.isRot, 2);
        Assert.Equal((angle - Drum.RotIndex + 360) % 360, Drum.DrumAngle, 0.01f);
        play.Player.Release();
    }

    [Fact]
    public void AHoleDropsTheBallBackAtTheStartAndTurnsTheDrumThere()
    {
        var play = Open();
        Roll("URRDRDLL");
        Assert.Equal(new Vector2(1, 11), Drum.BallCell);

        // (0, 11) is a hole: it drops the ball at the start and turns the drum to face it.
        press = Below;
        play.Player.Hold(press);
        play.Player.MoveTo(press + new Vector2(-Push, 0), 0.05);
        play.WaitUntil(() => Drum.BallCell == Vector2.Zero, 5);
        play.Player.Release();
        play.WaitUntil(() => !Drum.isRot, 2.5);
        Assert.Equal(345, Drum.DrumAngle, 0.01f);
        Assert.False(Recorded);
    }

    [Fact]
    public void TheHintComesAfterHalfAMinuteAndSkipPutsTheBallOnTheMark()
    {
        var play = Open();
        Assert.False(Drum.Node.Find("HUD/Hint")!.ActiveInTree);
        play.Wait(31);
        Assert.True(Drum.Node.Find("HUD/Hint")!.ActiveInTree);

        play.Player.ClickText("跳过");
        Assert.True(Recorded);
        Assert.Equal(new Vector2(5, 6), Drum.BallCell);
        play.Wait(2.5);
        Assert.True(Drum.isRot);
        play.Dispose();

        play = Open(solved: """["41"]""");
        Assert.False(Drum.Node.Find("HUD/Skip")!.ActiveInTree);
        var at = (Drum.along, Drum.round);
        play.Player.Hold(Below);
        play.Player.MoveTo(Below + new Vector2(0, Push), 0.1);
        play.Wait(0.5);
        play.Player.Release();
        Assert.Equal(at, (Drum.along, Drum.round));
    }
}
