/*
 * Plays the cloth hoist by taps and checks its clock, gauges, stones and panels along the way. A
 * test calls Open first, because Open fills the game field that Tap and Trip use and waits until
 * the hoist is live; xUnit calls Dispose after the test. Trip seats its weights at the stop where
 * the lift stands, so the order of the trips decides which way each one goes. A trip costs the sum
 * of its weights up to a cap of ten, which is how the runs here are built to end at nineteen or
 * pass it.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The cloth hoist: four fulling stones sent up two at a time, a trip as long as its load is heavy, nineteen at most.</summary>
public sealed class HoistTests : IDisposable
{
    private static readonly int[][] Trips = HoistPlay.Trips;

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// Read anew at each use, so that after a second Open in the same test it does not hold on to
    /// the first hoist.
    /// </summary>
    private static ElevatorManager Hoist => ElevatorManager.instance!;

    private static Elevator Lift => Hoist.Lift!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("22");

    /// <summary>
    /// A gauge has no number to read, so its picture is compared with the sprite at that index of
    /// TimeSprites; 14 means the sprite at index 14.
    /// </summary>
    private static bool Shown(Sprite gauge, int number) => gauge.Picture == Hoist.TimeSprites[number];

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("2", "2_34", solved, () => ElevatorManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private static Node Stone(ConstPara.BankType stop, int weight) => HoistPlay.Stone(stop, weight);

    private void Tap(Node what) => HoistPlay.Tap(game!, what);

    private void Trip(int[] weights, bool arrive = true) => HoistPlay.Trip(game!, weights, arrive);

    /// <summary>
    /// The trips go up, down, up, down, up and cost 3, 1, 10, 2 and 3, which makes 19. Stones 6 and
    /// 7 must ride together, since their 13 is charged as 10. Reaching nineteen is no loss here
    /// because the last trip leaves no stone below.
    /// </summary>
    [Fact]
    public void FiveTripsBringEveryStoneUpInExactlyNineteenAndTheBasketIsHersToRide()
    {
        var play = Open();
        play.Shot("hoist");
        play.Player.AssertTextsFit();
        for (var i = 0; i < Trips.Length; i++)
        {
            Trip(Trips[i]);
            Assert.False(Hoist.GameOverUI!.Active, $"lost on trip {i + 1}");
            // Index 2 is the third trip: 3 + 1 + 10 = 14, so the total and its gauge are checked
            // while the capped trip is the latest one added.
            if (i == 2)
            {
                Assert.Equal(14, Hoist.GameTime);
                Assert.True(Shown(Hoist.GameEndTimeUI!, 14));
                play.Shot("hoist-midway");
            }
        }

        Assert.True(Recorded);
        Assert.Equal(19, Hoist.GameTime);
        Assert.True(play.Player.Sees(Current.Text("746")));
        Assert.All(new[] { 1, 2, 6, 7 }, weight => Assert.True(Stone(ConstPara.BankType.UpBank, weight).ActiveInTree));
        Assert.False(Hoist.Node.Find("HUD/Skip")!.ActiveInTree);
        Assert.False(Hoist.Elevator!.Get<Collider>().Enabled);

        // The hatch's leaves have met over the shaft.
        var (left, right) = (Hoist.Door!.Children[0], Hoist.Door.Children[1]);
        Assert.Equal(8.8f, right.LocalPosition.X - left.LocalPosition.X, 1);
        play.Step(2);
        play.Shot("hoist-solved");
        Tap(Hoist.Node.Find("Up/Ride")!);
        Stage.ReadThrough(play);
        Assert.True(Current.HasFinished("123401", "0"));
    }

    /// <summary>
    /// One hoist carried through each refusal in turn, so the steps depend on each other: 6 and 7
    /// fill both seats, 7 is taken off again, and 6 is then sent up with 7 left below.
    /// </summary>
    [Fact]
    public void AnEmptyLiftAThirdStoneAndAStoneAtTheOtherStopAreRefusedAndAStoneGetsOffWhereTheLiftStands()
    {
        var play = Open();
        Tap(Hoist.Elevator!);
        Assert.True(play.Player.Sees(Current.Text("748")));
        Assert.False(Lift.ismove);
        Assert.Equal(0, Hoist.GameTime);

        Tap(Stone(ConstPara.BankType.DownBank, 6));
        Tap(Stone(ConstPara.BankType.DownBank, 7));
        // The gauge shows the capped cost of the load, 10 for 6 + 7, and falls to 6 once the 7
        // gets off.
        Assert.True(Shown(Hoist.GameTimeUI!, 10));
        Tap(Stone(ConstPara.BankType.DownBank, 1));
        Assert.True(play.Player.Sees(Current.Text("747")));
        Assert.True(Stone(ConstPara.BankType.DownBank, 1).ActiveInTree);

        Tap(Hoist.ElevatorCarriers!.Children.First(seat => seat.Get<Carrier>().weight == 7));
        Assert.True(Stone(ConstPara.BankType.DownBank, 7).ActiveInTree);
        Assert.Equal((1, 6), (Hoist.ElevatorIndex, Hoist.ElevatorTime));
        Assert.True(Shown(Hoist.GameTimeUI!, 6));

        Tap(Hoist.Elevator!);
        play.Wait(1);

        // Travelling, the lift still stands for the stop it left: a stone there boards it mid-trip, and rides free.
        Assert.True(Lift.ismove);
        Tap(Stone(ConstPara.BankType.DownBank, 1));
        Assert.Equal(2, Hoist.ElevatorIndex);
        // With the second already waited this makes 6.3 seconds, just past a trip of 6. Had the
        // stone that boarded late been charged, the trip would take 7 and the lift would not have
        // arrived yet.
        play.Wait(5.3);
        Assert.Equal(ConstPara.BankType.UpBank, Lift.bank);
        Assert.Equal(6, Hoist.GameTime);
        Assert.True(Stone(ConstPara.BankType.UpBank, 6).ActiveInTree && Stone(ConstPara.BankType.UpBank, 1).ActiveInTree);
        Assert.False(Stone(ConstPara.BankType.UpBank, 7).ActiveInTree);
        play.Wait(3);
        // The lift now stands at the top, so a stone on the lower bank is at the wrong stop and
        // gets a message of its own.
        Tap(Stone(ConstPara.BankType.DownBank, 2));
        Assert.True(play.Player.Sees(Current.Text("749")));
    }

    /// <summary>
    /// Both cases begin with 6 and 7 going up for 10. In the first, 7 comes down (17) and 2 goes up
    /// (19), leaving 1 and 7 below, so the loss falls at arrival. In the second, 6 comes down (16)
    /// and the 7 seconds of 1 + 6 would make 23, so the limit is met on the way.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 6, 7 }, new[] { 7 }, new[] { 2 })]
    [InlineData(false, new[] { 6, 7 }, new[] { 6 }, new[] { 1, 6 })]
    public void NineteenWithAStoneBelowOrATripPastItLosesAndThePanelsButtonPutsAllBack(bool atArrival, int[] first, int[] second, int[] third)
    {
        var play = Open();
        Trip(first);
        Trip(second);
        Trip(third, arrive: false);
        var end = (Hoist.UpElevator!.Position, Hoist.DownElevator!.Position);
        // The first case waits past its 2-second trip; the second stops at 4.8 of 7 seconds, after
        // the limit was met at 3 but before the lift could arrive.
        play.Wait(atArrival ? 2.3 : 4.8);
        Assert.True(Hoist.GameOverUI!.ActiveInTree);
        Assert.True(play.Player.Sees(Current.Text("745")));
        // Tells the two losses apart: at arrival the lift rests exactly on one of the stops, and
        // in the early loss it has halted between them.
        Assert.Equal(atArrival, Lift.Node.Position == end.Item1 || Lift.Node.Position == end.Item2);
        Assert.False(Recorded);
        play.Shot(atArrival ? "hoist-lost" : "hoist-lost-early");
        play.Player.AssertTextsFit();
        play.Wait(2);
        Assert.True(Hoist.GameOverUI.ActiveInTree);

        play.Player.ClickText("重来");
        play.Step(2);
        Assert.False(Hoist.GameOverUI.Active);
        Assert.Equal(0, Hoist.GameTime);
        Assert.True(Shown(Hoist.GameEndTimeUI!, 0) && Shown(Hoist.GameTimeUI!, 0));
        Assert.Equal(Hoist.DownElevator.Position, Lift.Node.Position);
        Assert.All(new[] { 1, 2, 6, 7 }, weight => Assert.True(Stone(ConstPara.BankType.DownBank, weight).ActiveInTree));
        Assert.Equal(Hoist.LeftDoorStartPos, Hoist.Door!.Children[0].LocalPosition);
        Assert.Equal(Hoist.SliderStartPos, Hoist.GameEndTimeSlider!.LocalPosition);
        // A fresh trip after the restart must cost 1 and nothing more, which shows that neither
        // the old total nor an old load is carried over.
        Trip([1]);
        Assert.Equal(1, Hoist.GameTime);
    }

    /// <summary>
    /// The first two trips use 16, and the third would cross nineteen 3 seconds after it starts.
    /// Skip is pressed after about 1 second, so the trip is still under way with its loss ahead of
    /// it.
    /// </summary>
    [Fact]
    public void SkipDuringATripPastTheLimitShowsNoLossAfterwardsAndTheSolvedHoistComesBackSoOnContinuing()
    {
        var play = Open();
        Trip([6, 7]);
        Trip([6]);
        Trip([1, 6], arrive: false);
        play.Wait(1);
        play.Player.ClickText("跳过");
        // Waits out the rest of the 7-second trip, past the moment of the loss and the arrival, so
        // that anything left running would have shown itself.
        play.Wait(6);
        Assert.True(Recorded);
        Assert.False(Hoist.GameOverUI!.Active);
        Assert.Equal(Hoist.UpElevator!.Position, Lift.Node.Position);
        Assert.All(new[] { 1, 2, 6, 7 }, weight => Assert.True(Stone(ConstPara.BankType.UpBank, weight).ActiveInTree));
        // The field holds one game at a time, so the first is disposed of here before Open
        // overwrites it; the class's own Dispose reaches just the second.
        play.Dispose();

        play = Open(solved: """["22"]""");
        Assert.Equal(Hoist.UpElevator!.Position, Lift.Node.Position);
        Assert.All(new[] { 1, 2, 6, 7 }, weight => Assert.False(Stone(ConstPara.BankType.DownBank, weight).ActiveInTree));
        Assert.False(Hoist.Node.Find("HUD/Skip")!.ActiveInTree);
        Assert.True(Hoist.Node.Find("Up/Ride")!.ActiveInTree);
        // On a solved hoist a tap on a stone must seat nothing, so the count of seated stones
        // stays at 0.
        play.Player.Click(Reach.CentreOf(Stone(ConstPara.BankType.UpBank, 1)));
        play.Step(2);
        Assert.Equal(0, Hoist.ElevatorIndex);
    }
}
