using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The drying yard's carved paving: slabs turned up two at a time until every pattern has its pair.</summary>
public sealed class PairFloorTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static LinkGameManager Floor => LinkGameManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("21");

    private static IEnumerable<FloorTile> Slabs => PairFloorPlay.Slabs;

    private static Node Button(int number) => PairFloorPlay.Button(number);

    private static List<(int First, int Second)> Pairs() => PairFloorPlay.Pairs();

    private static int Unlike(int number)
    {
        var picture = Slabs.First(slab => slab.child == number).Tile!.Picture;
        return Slabs.First(slab => slab.child >= 0 && slab.Tile!.Picture != picture).child;
    }

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("2", "2_30", solved, () => LinkGameManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private void Turn(int first, int second) => PairFloorPlay.Turn(game!, first, second);

    [Fact]
    public void EveryPairFoundRevealsTheFloorOpensTheDoorAndRaisesThePole()
    {
        var play = Open();
        Assert.Equal(16, Floor.FloorTileParent!.Children.Count);
        Assert.All(Pairs(), pair => Assert.NotEqual(pair.First, pair.Second));
        play.Shot("pair-floor");

        var pairs = Pairs();
        foreach (var (first, second) in pairs.Take(5))
        {
            Turn(first, second);
        }

        // Five pairs found stay up, and their buttons no longer take taps.
        Assert.Equal(10, Slabs.Count(slab => slab.FaceUp));
        play.Shot("pair-floor-five");
        play.Player.Click(Button(pairs[0].First).Position);
        Assert.Equal(0, Floor.RotIndex);

        Turn(pairs[5].First, pairs[5].Second);
        play.Wait(PairFloorPlay.RevealSeconds);
        Assert.True(Recorded);
        Assert.All(Slabs.Where(slab => slab.child >= 0), slab => Assert.False(slab.FaceUp));
        Assert.True(Floor.Flagpole!.ActiveInTree);
        Assert.False(Floor.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Shot("pair-floor-solved");
    }

    [Fact]
    public void TwoUnlikeTurnBackByThemselvesAndAThirdWaitsForOneToGo()
    {
        var play = Open();
        var first = 0;
        var other = Unlike(first);
        var third = Enumerable.Range(0, 12).First(n => n != first && n != other);
        play.Player.Click(Button(first));
        play.WaitUntil(() => Slabs.First(slab => slab.child == first).Node.Find("OpenStoneBoard") != null, 0.3);
        play.Player.Click(Button(other));
        play.Wait(0.6);
        play.Shot("pair-floor-turning");
        play.Wait(1.1);
        Assert.Equal(2, Floor.RotIndex);

        // A third tap while two count as turned is ignored.
        play.Player.Click(Button(third));
        play.Step(2);
        Assert.Equal(2, Floor.RotIndex);
        Assert.True(Button(third).Get<FloorPicture>().isBack);

        // Three seconds after their taps both turn back, and taps are taken again.
        play.Wait(1.5 + 1.6);
        Assert.Equal(0, Floor.RotIndex);
        Assert.Empty(Floor.RotObject);
        Assert.DoesNotContain(Slabs, slab => slab.FaceUp);
        play.Player.Click(Button(third));
        Assert.Equal(1, Floor.RotIndex);
    }

    [Fact]
    public void ASlabTurningBackIsNoLongerMatchedSoTheLastPairStaysFindable()
    {
        var play = Open();
        var pairs = Pairs();
        var (a, b) = pairs[0];

        // The first of a pair turned up, its partner only as the first starts back: no pair is made with a slab on
        // its way down, and both can be found again.
        play.Player.Click(Button(a));
        play.Wait(2.95);
        play.Player.Click(Button(b));
        play.Wait(1.7);
        Assert.True(Button(a).Get<Button>().Enabled);
        play.Wait(3.5);
        Assert.DoesNotContain(Slabs, slab => slab.FaceUp);

        foreach (var (first, second) in pairs)
        {
            Turn(first, second);
        }

        play.Wait(PairFloorPlay.RevealSeconds);
        Assert.True(Recorded);
    }

    [Fact]
    public void SkipDuringTheRevealEndsTheGameOnceAndASolvedFloorShowsThePole()
    {
        var play = Open();
        foreach (var (first, second) in Pairs())
        {
            Turn(first, second);
        }

        // The reveal has begun; Skip finishes the floor at once, and the door and pole still play before the record.
        play.Player.ClickText("跳过");
        Assert.False(Recorded);
        play.Wait(1 + 5 + 0.5);
        Assert.True(Recorded);
        Assert.Single(Current.Player.finishedSmallGame, "21");
        play.Wait(5);
        Assert.Single(Current.Player.finishedSmallGame, "21");
        play.Dispose();

        play = Open(solved: """["21"]""");
        Assert.True(Floor.Flagpole!.ActiveInTree);
        Assert.All(Slabs.Where(slab => slab.child >= 0), slab => Assert.True(slab.FaceUp));
        Assert.False(Floor.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Player.Click(Button(0).Position);
        Assert.Equal(0, Floor.RotIndex);
        play.Shot("pair-floor-solved-view");
    }
}
