/*
 * Plays the chest's lock from continued saves, which differ in the points already finished and in
 * whether small game 16 is solved. Each test begins with Open, which waits until the chest stands
 * in the scene, touches the lock through TouchLock, and then checks both what the node tree shows
 * and what the player's data records. The helpers reach the running game through one field, so
 * Open must come before TouchLock or TurnTo; Dispose ends that game.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The abbot's chest (1_36): its lock of three digit wheels, seen through point 212 and turned by pointer.</summary>
public sealed class WheelLockTests : IDisposable
{
    /// <summary>
    /// Pasted as it stands into the JSON list that Open builds, so it carries its own quotes, and a
    /// further entry is joined to it with a comma.
    /// </summary>
    private const string Clues = "\"211*1%2%3\"";

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// Looked up at each use, so that after SaveAndContinue it gives the manager then in the scene.
    /// </summary>
    private static UnlockingManager Chest => UnlockingManager.instance!;

    private static List<DigitWheel> Wheels => Chest.Wheels();

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("16");

    private static bool Seen(string name) => Chest.Node.Find(name)!.ActiveInTree;

    private TestGame Open(string points = "", string solved = "[]")
    {
        // Stored in the field before the waits, so that Dispose still ends the game if the chest
        // never appears.
        game = SavedGame.Continue("1", "1_36", ConstPara.GameMode.firstPerson, "{}", $$"""{"finishedSmallGame":{{solved}},"finishedInteractPoint":[{{points}}]}""");
        game.WaitUntil(() => UnlockingManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    /// <summary>Touches the lock on the chest and reads what it says.</summary>
    private void TouchLock()
    {
        game!.Player.Click(Chest.Node.Find("LockPoint")!);
        game.Step(2);
        game.ReadTalks();
        game.Step(2);
    }

    private void TurnTo(int wheel, int digit) => ChestLock.TurnTo(game!, wheel, digit);

    [Fact]
    public void WithoutTheCrownsLightsTheLockIsOnlySeenAndSaysSo()
    {
        var play = Open();
        play.Shot("wheel-lock-chest");
        TouchLock();
        Assert.True(Seen("Lock") && Chest.isplay);
        Assert.False(Seen("HUD/Skip") || Seen("HUD/Back"));
        play.Shot("wheel-lock-seen");

        // The wheels do not turn; a tap on them says why.
        play.Player.Click(Reach.CentreOf(Wheels[0].Node));
        play.Step(2);
        Assert.True(play.Player.Sees(Current.Text("113683")));
        play.ReadTalks();
        Assert.Equal(0, Wheels[0].Offset);

        play.Player.Click(Chest.Node.Find("Lock/ReturnLock")!);
        play.Step(2);
        Assert.False(Seen("Lock") || Chest.isplay);
        Assert.True(Seen("LockPoint") && Seen("HUD/Back"));
    }

    /// <summary>
    /// The save holds the clues but nothing for point 212, so two touches are needed: the first
    /// plays the lines and records 1 under 212 with the close view still shut, the second opens
    /// that view for play.
    /// </summary>
    [Fact]
    public void TheLinesOnTheLockThenPlayAnyOrderOfEightSixNineOpensTheChestAndItStaysOpen()
    {
        var play = Open(points: Clues);
        TouchLock();
        Assert.Contains("1", Current.Player.finishedInteractPoint["212"]);
        Assert.False(Seen("Lock"));
        TouchLock();
        Assert.True(Seen("Lock") && Seen("HUD/Skip"));

        // Nine taps go round to the wheel's last digit, 1; the tenth back to 2.
        for (var tap = 0; tap < 9; tap++)
        {
            play.Player.Click(Wheels[2]);
            play.Step(2);
        }

        Assert.Equal(1, Wheels[2].Digit(Chest.index));
        play.Player.Click(Wheels[2]);
        play.Step(2);
        // Ten taps are one full turn, so all three wheels are at their starting 2 again before the
        // answer is entered.
        Assert.Equal([2, 2, 2], Chest.PlayerIndex);

        TurnTo(0, 9);
        TurnTo(1, 8);
        // The wheels now read 9, 8, 2: two fitting digits must record nothing.
        Assert.False(Recorded);
        play.Shot("wheel-lock-play");
        TurnTo(2, 6);
        // The solution is recorded with the last turn, while the close view needs the wait below
        // before it is gone.
        Assert.True(Recorded);
        Assert.True(play.Player.Sees(Current.Text("640")));
        play.Wait(0.7);
        Assert.False(Seen("Lock") || Seen("HUD/Skip"));
        Assert.True(Seen("HUD/Back") && Seen("Opened/Box"));
        play.Shot("wheel-lock-solved");

        play.Player.Click(Chest.Node.Find("Opened/Box")!);
        play.Step(2);
        Assert.True(play.Player.Sees(Current.Text("113684")));
        play.ReadTalks();

        // Continued later: the chest open, its lock gone from it, the wheels at 8, 6 and 9.
        SavedGame.SaveAndContinue(play);
        play.WaitUntil(() => UnlockingManager.instance is { Node.ActiveInTree: true });
        play.Step(2);
        Assert.True(Seen("Opened/Box"));
        // Passes in three cases: the node is gone, it has no InteractPoint, or it is there but
        // inactive. Only a point that is active in the tree comes through as non-null and fails.
        Assert.Null(Chest.Node.Find("LockPoint")?.TryGet<InteractPoint>() is { } point && point.Node.ActiveInTree ? point : null);
        // Entered as 9, 8, 6 but shown as 8, 6, 9: a solved lock is set to its fixed answer, not
        // to the order the player used.
        Assert.Equal([8f, 6f, 9f], Wheels.Select(wheel => wheel.Digit(Chest.index)));
    }

    [Fact]
    public void SkipOnceTheCluesAreInHandSetsTheAnswerAndOpensTheChest()
    {
        // With 212 already finished in the save, a single touch reaches the playable view, where
        // Skip is shown.
        var play = Open(points: $"{Clues},\"212*0%1\"");
        TouchLock();
        play.Player.ClickText("跳过");
        play.Wait(0.7);
        Assert.True(Recorded);
        Assert.Equal([8f, 6f, 9f], Wheels.Select(wheel => wheel.Digit(Chest.index)));
        Assert.True(Seen("Opened/Box") && Seen("HUD/Back"));
    }

    [Fact]
    public void ASolvedChestSeenCloseAgainOpensAtOnceAndItsWheelsStay()
    {
        var play = Open(points: $"{Clues},\"212*0%1\"", solved: """["16"]""");
        // Checked before any touch: the 16 in the save is enough to set the wheels.
        Assert.Equal([8f, 6f, 9f], Wheels.Select(wheel => wheel.Digit(Chest.index)));
        TouchLock();
        Assert.True(play.Player.Sees(Current.Text("640")));
        // This tap falls while the chest is opening; if the wheel still took it, the digit would
        // no longer be 8.
        play.Player.Click(Reach.CentreOf(Wheels[0].Node));
        play.Wait(0.7);
        Assert.Equal(8, Wheels[0].Digit(Chest.index));
        Assert.True(Seen("HUD/Back"));
    }
}
