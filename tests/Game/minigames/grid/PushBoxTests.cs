using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The luggage yard, played by swipes: a porter pushes the trunks onto their marks, in two yards.</summary>
public sealed class PushBoxTests : IDisposable
{
    private const string FirstYard = PushBox.FirstYard;
    private const string SecondYard = PushBox.SecondYard;

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static SokobanManager Yard => SokobanManager.instance!;

    private static Sokoban Porter => Yard.SokobanPlayer!.Get<Sokoban>();

    private static IReadOnlyList<SokobanBox> Trunks => Yard.Boxes;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("35");

    private static Vector2 OnTheYard => PushBox.OnTheYard;

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("3", "3_40", solved, () => SokobanManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private void Walk(string moves) => PushBox.Walk(game!, moves);

    private static int MarkedCells() => Yard.Board.Cells.Cast<Lampkeeper.Game.Grid>().Count(cell => cell.isHinder);

    [Fact]
    public void SwipesWalkThePorterAndPushTheTrunksOntoTheirMarksInBothYards()
    {
        var play = Open();
        play.Shot("push-box");
        Walk(FirstYard[..^1]);
        Assert.Equal(0, Yard.Customs);
        Walk(FirstYard[^1..]);

        // The second yard is laid, and he stands at its start.
        play.Wait(0.2);
        Assert.Equal(1, Yard.Customs);
        Assert.Equal(3, Trunks.Count);
        Assert.Equal(Yard.StartRange[1], Porter.sliderRange);
        Assert.False(Recorded);
        play.Shot("push-box-second");

        Walk(SecondYard);
        Assert.True(Recorded);
        Assert.All(Trunks, trunk => Assert.Contains(trunk.sliderRange, Yard.EndRange_2));
        Assert.False(Yard.Node.Find("HUD/Skip")!.ActiveInTree || Yard.Node.Find("HUD/Reset")!.ActiveInTree);
        play.Shot("push-box-solved");

        var at = Porter.sliderRange;
        Walk("U");
        Assert.Equal(at, Porter.sliderRange);
    }

    [Fact]
    public void CratesAndTrunksAgainstTrunksStopHimAndAHeldSwipeWalksOnUntilBlocked()
    {
        var play = Open();

        // Left of the start, the way is clear to the edge: a held stroke keeps walking, a cell each step.
        play.Player.Hold(OnTheYard);
        play.Player.MoveTo(OnTheYard + CloseUp.Stroke('L'), 0.1);
        play.Wait(1.2);
        play.Player.Release();
        play.Wait(0.3);
        Assert.Equal(new Vector2(0, 3), Porter.sliderRange);

        // Up from there; the crate at (1, 2) is not in the way, but the board's edge is.
        Walk("DD");
        Assert.Equal(new Vector2(0, 1), Porter.sliderRange);
        Walk("RRR");
        Walk("U");

        // (3, 2) to (3, 3) is clear; pushing the trunk at (4, 2) right moves it, into the crates above it does not.
        Assert.Equal(new Vector2(3, 2), Porter.sliderRange);
        Walk("R");
        Assert.Contains(Trunks, trunk => trunk.sliderRange == new Vector2(5, 2));
        Assert.Equal(Trunks.Count + 3 + 1, MarkedCells());

        play.Player.ClickText("重来");
        play.Wait(0.2);
        Assert.Equal(new Vector2(3, 3), Porter.sliderRange);
        Assert.Equal(Yard.BoxGrid_3, Trunks.Select(trunk => trunk.sliderRange));
        Assert.Equal(Trunks.Count + 3 + 1, MarkedCells());
    }

    [Fact]
    public void AStrokeHeldThroughTheChangeOfYardTakesNoStepUntilHeIsPlaced()
    {
        var play = Open();
        Walk(FirstYard[..^1]);
        play.Player.Hold(OnTheYard);
        play.Player.MoveTo(OnTheYard + CloseUp.Stroke(FirstYard[^1]), 0.1);
        play.WaitUntil(() => Yard.Customs == 1, 2);
        play.Wait(0.6);
        play.Player.Release();
        play.Wait(0.3);

        // Whatever the held stroke did after he was placed, the board holds him once, on the cell he stands on.
        Assert.True(Yard.Board.Occupied((int)Porter.sliderRange.X, (int)Porter.sliderRange.Y));
        Assert.Equal(Trunks.Count + Yard.WallGrid_2.Count + 1, MarkedCells());
    }

    [Fact]
    public void SkipClearsBothYardsAtOnceAndASolvedYardShowsNoBoard()
    {
        var play = Open();
        Walk("LU");
        play.Player.ClickText("跳过");
        play.Wait(0.3);
        Assert.True(Recorded);
        Assert.Equal(1, Yard.Customs);
        Assert.Equal(Yard.EndRange_2, Trunks.Select(trunk => trunk.sliderRange));
        play.Dispose();

        play = Open(solved: """["35"]""");
        Assert.Empty(Trunks);
        Assert.Equal(0, Yard.Board.Columns);
        Assert.False(Yard.Node.Find("HUD/Skip")!.ActiveInTree || Yard.Node.Find("HUD/Reset")!.ActiveInTree);
        var at = Porter.Node.Position;
        Walk("L");
        Assert.Equal(at, Porter.Node.Position);
    }
}
