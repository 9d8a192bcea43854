using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The lanes between the drying cloths, played by swipes: green squares swap sun and shade, and the walls with them.</summary>
public sealed class TwoLayerMazeTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static MazeGameManager Maze => MazeGameManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("48");

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("4", "4_35", solved, () => MazeGameManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private const string WayThrough = TwoLayerMaze.WayThrough;

    private static Vector2 OnTheLanes => TwoLayerMaze.OnTheLanes;

    private void Walk(string moves) => TwoLayerMaze.Walk(game!, moves);

    [Fact]
    public void SwipesLeadHimThroughSunAndShadeToHer()
    {
        var play = Open();
        Assert.Equal(Vector2.Zero, Maze.sliderRange);
        Assert.False(Maze.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Shot("two-layer-maze");

        Walk(WayThrough[..^1]);
        Assert.False(Recorded);
        Assert.Equal(1, Maze.TierIndex);
        Assert.True(Maze.Node.Find("Shade")!.ActiveInTree);
        Walk(WayThrough[^1..]);
        Assert.True(Recorded);
        Assert.Equal(new Vector2(5, 4), Maze.sliderRange);
        Assert.True(Maze.MeshGrid[5, 4].EndHint!.ActiveInTree);
        Assert.False(Maze.Node.Find("HUD/Reset")!.ActiveInTree);
        play.Shot("two-layer-maze-solved");

        Walk("D");
        Assert.Equal(new Vector2(5, 4), Maze.sliderRange);
    }

    [Fact]
    public void ClothsStopHimAndTheGreenSquaresSwapTheLayers()
    {
        var play = Open();

        // From the start only up is open in the sun; a refused stroke only turns him.
        Walk("R");
        Assert.Equal(Vector2.Zero, Maze.sliderRange);
        Assert.Equal(90, Maze.MazePlayer!.LocalAngle);
        Assert.Equal(0, Maze.MeshGrid[0, 0].WallValue & MazeGrid.Right);

        // Her square in the sun shows nobody: she waits in the shade.
        Assert.False(Maze.MeshGrid[5, 4].EndHint!.ActiveInTree);

        // Onto the first green square, and the shade's cloths hang over the lanes.
        Walk("URULUURRRDLDRR");
        Assert.Equal(new Vector2(4, 2), Maze.sliderRange);
        Assert.Equal(1, Maze.TierIndex);
        Assert.True(Maze.MeshGrid[2, 3].isTurn);
        Assert.False(Maze.MeshGrid[4, 2].isTurn);

        Assert.True(Maze.MeshGrid[5, 4].EndHint!.ActiveInTree);

        play.Player.ClickText("重来");
        play.Wait(0.2);
        Assert.Equal(Vector2.Zero, Maze.sliderRange);
        Assert.Equal(0, Maze.TierIndex);
        Assert.True(Maze.Node.Find("Sun")!.ActiveInTree);
    }

    [Fact]
    public void AHeldStrokeWalksOnAndTakesNoStepBeforeTheNewLayerLies()
    {
        var play = Open();

        // Up from the start: (0, 0) to (0, 1), whose sunlit lane turns right and down only; a held stroke stops there.
        play.Player.Hold(OnTheLanes);
        play.Player.MoveTo(OnTheLanes + CloseUp.Stroke('U'), 0.1);
        play.Wait(1.2);
        play.Player.Release();
        play.Wait(0.3);
        Assert.Equal(new Vector2(0, 1), Maze.sliderRange);

        // On to the sun's switch at (4, 2), now in the shade. Right onto the shade's switch at (5, 2), turning the stroke
        // left during the step: the sun's walls there are closed to the left, and the step waits for them to lie.
        Walk("RULUURRRDLDRR");
        Assert.Equal((new Vector2(4, 2), 1), (Maze.sliderRange, Maze.TierIndex));
        play.Player.Hold(OnTheLanes);
        play.Player.MoveTo(OnTheLanes + CloseUp.Stroke('R'), 0.05);
        play.WaitUntil(() => Maze.ismove, 1);
        play.Player.MoveTo(OnTheLanes + CloseUp.Stroke('L'), 0.02);
        play.Wait(0.8);
        play.Player.Release();
        play.Wait(0.3);
        Assert.Equal((new Vector2(5, 2), 0), (Maze.sliderRange, Maze.TierIndex));
        Assert.Equal(0, Maze.MeshGrid[5, 2].WallValue & MazeGrid.Left);
    }

    [Fact]
    public void ResetDuringAStepCallsItOffAndASolvedMazeTakesNoStrokes()
    {
        var play = Open();
        play.Player.Swipe(OnTheLanes, CloseUp.Stroke('U'), 0.05);
        play.Player.ClickText("重来");
        play.Wait(0.5);
        Assert.Equal(Vector2.Zero, Maze.sliderRange);
        Assert.False(Maze.ismove);
        Assert.Equal(new Vector3(Maze.startPos, 0), Maze.MazePlayer!.LocalPosition);
        Walk("U");
        Assert.Equal(new Vector2(0, 1), Maze.sliderRange);
        play.Dispose();

        play = Open(solved: """["48"]""");
        Assert.False(Maze.Node.Find("HUD/Reset")!.ActiveInTree);
        Walk("U");
        Assert.Equal(Vector2.Zero, Maze.sliderRange);
    }
}
