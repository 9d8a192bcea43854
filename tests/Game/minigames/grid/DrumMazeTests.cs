/*
 * Rolls the ball through the drum maze with a held pointer and checks ridges, holes, turns of the
 * drum, hint, skip and the recorded finish. Open must come first, since it fills the game field
 * that Roll and Dispose use. Longer ways go through DrumMaze.Roll, which waits for the ball to
 * reach the middle of each target cell; where the ball is to be stopped, dropped or held still,
 * the tests move the pointer themselves.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>老奎's drum: the ball pushed by dragging along and round a turning drum, to the mark round its back.</summary>
public sealed class DrumMazeTests : IDisposable
{
    private const string WayRound = DrumMaze.WayRound;

    private const float Push = DrumMaze.Push;

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static RollerManager Drum => RollerManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("41");

    private static Vector2 Below => DrumMaze.Below;

    /// <summary>
    /// The solved text is a JSON list of finished game numbers; this game's own is "41".
    /// </summary>
    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("3", "3_38", solved, () => RollerManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private void Roll(string moves) => DrumMaze.Roll(game!, moves);

    [Fact]
    public void DraggingRollsTheBeatRoundTheDrumToItsMarkAndPaysTheFirstFinish()
    {
        var play = Open();
        // Read before playing, so that the reward is checked as a difference and not against a
        // fixed balance.
        var dao = Current.Save.daoCurrency.getValue();
        play.Shot("drum");
        // Without its last move the way ends on (5, 5), one cell below the mark at (5, 6), so
        // nothing may be recorded yet.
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
        var press = Below;
        play.Player.Hold(press);
        play.Player.MoveTo(press + new Vector2(Push, 0), 0.05);
        play.Wait(1);
        Assert.Equal(Vector2.Zero, Drum.BallCell);
        // The cell alone would not show that the ball stayed left of the ridge. On a drum six
        // columns wide, column 0 has its middle at -2.5 cell widths and its right edge at -2.
        Assert.True(Drum.along < Drum.CellWidth * -2);

        // Up, and on past the band's top: the drum turns a step back, and no push acts while it turns.
        var angle = Drum.DrumAngle;
        play.Player.MoveTo(press + new Vector2(0, Push), 0.05);
        play.WaitUntil(() => Drum.isRot, 3);
        // The pointer stays pushed up from here on, so an unchanged position shows that the turn
        // blocks the push.
        var during = (Drum.along, Drum.round);
        play.Wait(1);
        Assert.Equal(during, (Drum.along, Drum.round));
        play.WaitUntil(() => !Drum.isRot, 2);
        // Adding 360 before the remainder keeps the angle from going negative when the step back
        // passes zero.
        Assert.Equal((angle - Drum.RotIndex + 360) % 360, Drum.DrumAngle, 0.01f);
        play.Player.Release();
    }

    [Fact]
    public void AHoleDropsTheBallBackAtTheStartAndTurnsTheDrumThere()
    {
        var play = Open();
        // Rows wrap round the drum: the second D goes from (3, 0) to (3, 11), and two moves left
        // end on (1, 11).
        Roll("URRDRDLL");
        Assert.Equal(new Vector2(1, 11), Drum.BallCell);

        // (0, 11) is a hole: it drops the ball at the start and turns the drum to face it.
        var press = Below;
        play.Player.Hold(press);
        // Not done with Roll, which would wait for the ball to stand in the middle of the hole's
        // cell.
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
        // One second past the half minute after which the hint shows.
        play.Wait(31);
        Assert.True(Drum.Node.Find("HUD/Hint")!.ActiveInTree);

        play.Player.ClickText("跳过");
        Assert.True(Recorded);
        Assert.Equal(new Vector2(5, 6), Drum.BallCell);
        play.Wait(2.5);
        Assert.True(Drum.isRot);
        // Open overwrites the game field, so the first game has to be disposed here; the closing
        // Dispose reaches only the second.
        play.Dispose();

        play = Open(solved: """["41"]""");
        Assert.False(Drum.Node.Find("HUD/Skip")!.ActiveInTree);
        var at = (Drum.along, Drum.round);
        play.Player.Hold(Below);
        play.Player.MoveTo(Below + new Vector2(0, Push), 0.1);
        play.Wait(0.5);
        play.Player.Release();
        // The push up is the one the start cell allows, so only the solved state can have held the
        // ball still.
        Assert.Equal(at, (Drum.along, Drum.round));
    }
}
