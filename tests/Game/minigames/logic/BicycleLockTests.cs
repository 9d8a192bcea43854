/*
 * Plays the bicycle lock by pointer, from the distant view to the close one with its three wheels.
 * Open starts the scene, OpenClose taps the lock point to bring the wheels up, and TurnTo taps one
 * wheel until it shows a digit; both lean on the BicycleLock helper. Each opening starts the
 * wheels at 8, and the digits 3, 6 and 0 win on any wheels, recorded as entry "51".
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>His bicycle's lock (4_38): opened close from the lock point, three wheels turned by pointer to 3, 6 and 0.</summary>
public sealed class BicycleLockTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static OpenLockManager Bicycle => OpenLockManager.instance!;

    private static List<DigitWheel> Wheels => BicycleLock.Wheels;

    private static List<float> Digits => [.. Wheels.Select(wheel => wheel.Digit(Bicycle.index))];

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("51");

    private static bool Seen(string name) => Bicycle.Node.Find(name)!.ActiveInTree;

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("4", "4_38", solved, () => OpenLockManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private void OpenClose() => BicycleLock.OpenClose(game!);

    private void TurnTo(int wheel, int digit) => BicycleLock.TurnTo(game!, wheel, digit);

    [Fact]
    public void TheWheelsStartAtEightEachTimeAndThreeSixZeroInAnyOrderSlidesTheShaftOut()
    {
        var play = Open();
        play.Shot("bicycle-lock");
        // Until the lock point is tapped there are no wheels to turn, and so nothing to reset.
        Assert.False(Seen("Lock") || Seen("HUD/Skip") || Seen("HUD/Reset"));
        OpenClose();
        Assert.True(Seen("Lock") && Seen("HUD/Reset"));
        Assert.False(Seen("HUD/Skip"));
        Assert.Equal([8f, 8f, 8f], Digits);

        // Turned, put down and opened again, the wheels are back at 8; so after Reset.
        TurnTo(0, 3);
        play.Player.Click(Bicycle.Node.Find("Lock/ReturnLock")!);
        play.Step(2);
        Assert.False(Seen("Lock"));
        OpenClose();
        Assert.Equal([8f, 8f, 8f], Digits);
        // Moves a wheel off 8 so that the reset has something to undo.
        TurnTo(1, 0);
        play.Player.ClickText("重来");
        play.Step(2);
        Assert.Equal([8f, 8f, 8f], Digits);

        TurnTo(0, 6);
        TurnTo(1, 0);
        play.Shot("bicycle-lock-play");
        // The wheels read 6, 0, 8 here, so two right digits are not enough.
        Assert.False(Recorded);
        TurnTo(2, 3);
        Assert.True(Recorded);
        play.Step(10);
        play.Shot("bicycle-lock-solved");
        play.Wait(1.1);
        // The shaft takes about a second to slide, hence the wait before its resting place is
        // read.
        Assert.Equal(-2.5f, Bicycle.LockShaft!.LocalPosition.X, 0.01f);

        // The follow-up says so and closes the close-up.
        play.ReadTalks();
        play.Wait(ConstPara.instance().FadeTime + 0.2);
        // Either ending counts as closed: the manager destroyed, or alive with its node inactive.
        // IsAlive comes first so that a destroyed one is not asked for its node.
        Assert.False(OpenLockManager.instance.IsAlive() && OpenLockManager.instance.Node.ActiveInTree);
    }

    [Fact]
    public void ASolvedLockShowsItsNumbersAndTakesNoTap()
    {
        var play = Open(solved: """["51"]""");
        Assert.Equal([3f, 6f, 0f], Digits);
        // The lock point is tapped as before, but on a solved lock the wheels must not come up.
        OpenClose();
        Assert.False(Seen("Lock"));
        Assert.True(Seen("HUD/Back"));
    }

    [Fact]
    public void ContinuedMidTurnTheLockIsClosedAndItsWheelsStartAgain()
    {
        var play = Open();
        OpenClose();
        // One wheel is already right when the game is saved; that progress is not kept.
        TurnTo(0, 3);
        SavedGame.SaveAndContinue(play);
        play.WaitUntil(() => OpenLockManager.instance is { Node.ActiveInTree: true });
        play.Step(2);
        Assert.False(Seen("Lock") || Recorded);
        OpenClose();
        Assert.Equal([8f, 8f, 8f], Digits);
    }
}
