/*
 * Rides scene 4_39 by pointer and tells what happened from the names of the animations last
 * played. On the rider, game1 is plain riding, game3 the jump and game2 the bump; on the ring,
 * qte1 can be tapped and qte2 is missed. BicycleRide.MeetRut does the waiting for each rut. The
 * end of a ride is counted in the log, because IsEndGame alone cannot show that it happened twice.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>The ride home: two minutes along the road, a ring to tap before each rut, and point 43 at the end.</summary>
public sealed class BicycleTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static CyclingSceneManager Ride => CyclingSceneManager.instance!;

    private static Node Prompt => Ride.QTESpine!.Node;

    private int RideEnds => game!.LogLines.Count(line => line.Contains("骑行结束", StringComparison.Ordinal));

    private TestGame Open()
    {
        game = new TestGame(scene: "4_39");
        game.WaitUntil(() => CyclingSceneManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    private void MeetRut(bool tap) => BicycleRide.MeetRut(game!, tap);

    [Fact]
    public void ATappedRingJumpsTheRutAMissedOneBumpsAndEitherWayTheRideEndsOnceWithPoint43()
    {
        var play = Open();
        play.Shot("ride-start");
        play.Player.AssertTextsFit();
        var start = Ride.Player!.Position.X;

        MeetRut(tap: true);
        Assert.Equal("game3", Ride.PlayerSpine!.LastPlayed);
        Assert.True(Ride.ManSprite!.Node.Active);
        play.Shot("ride-jump");

        MeetRut(tap: false);
        Assert.Equal("game2", Ride.PlayerSpine.LastPlayed);
        Assert.False(Ride.ManSprite.Node.Active);
        play.Wait(1);
        // The bump lasts less than a second, after which she rides on.
        Assert.Equal("game1", Ride.PlayerSpine.LastPlayed);

        // A tap on a ring already missed does nothing.
        play.WaitUntil(() => Prompt.ActiveInTree, 20);
        play.WaitUntil(() => Ride.QTESpine!.LastPlayed == "qte2", 5);
        play.Shot("ride-missed");
        play.Player.Click(Prompt.Position);
        Assert.Equal("qte2", Ride.QTESpine!.LastPlayed);

        play.WaitUntil(() => Ride.IsEndGame, 125);
        Assert.Equal(1, RideEnds);
        // The rider stops EndIntervalPos short of the right end, just as a ride starts that far in
        // from the left one.
        Assert.Equal(Ride.RightConfine!.Position.X - Ride.EndIntervalPos, Ride.Player.Position.X, 3);
        Assert.True(Ride.Player.Position.X > start);
        play.Step(2);
        Assert.True(play.Player.Sees(Current.Text("143980")));
        play.Shot("ride-end");
        play.ReadTalks();
        // Counted again after the talk, since closing it must not end the ride a second time.
        Assert.Equal(1, RideEnds);
    }

    [Fact]
    public void ComingBackToTheRideStartsOneRideFromTheLeftAndStartsPoint43Once()
    {
        var play = Open();
        play.Wait(30);
        Ride.Node.SetActive(false);
        Ride.Node.SetActive(true);
        Assert.Equal(Ride.LeftConfine!.Position.X + Ride.EndIntervalPos, Ride.Player!.Position.X, 3);
        // By now 130 seconds have passed since the first start but only 100 since the second. A
        // first ride still running would have ended at about 120.
        play.Wait(100);
        Assert.False(Ride.IsEndGame);
        play.WaitUntil(() => Ride.IsEndGame, 25);
        // Leaves time for a second ending to turn up in the log before the count.
        play.Wait(2);
        Assert.Equal(1, RideEnds);
    }

    [Fact]
    public void TheCameraFollowsTheRiderWithinTheBoardAndABoardWithoutEndsIsNotRidden()
    {
        var play = Open();
        play.Wait(60);
        var x = Camera.Main.Node.Position.X;
        Assert.InRange(x, Ride.minPosition.X, Ride.maxPosition.X);
        // The rider may lead or trail the camera by at most one unit.
        Assert.InRange(Ride.Player!.Position.X - x, -1, 1);

        // The rider's node is passed in place of a board; lacking the two ends, it is refused with
        // false and a log line.
        Assert.False(Ride.ConfineTransform(Ride.Player));
        Assert.Contains(play.LogLines, line => line.Contains("未能捕获到边界数据", StringComparison.Ordinal));
    }
}
