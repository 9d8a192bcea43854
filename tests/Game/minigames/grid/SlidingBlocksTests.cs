using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>His tool chest, played by pointer: printing blocks slid along their length until the red box gets out.</summary>
public sealed class SlidingBlocksTests : IDisposable
{
    private static readonly (string Block, int X, int Y)[] Solution = ChestBlocks.WayOut;

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static HuarongRoadManager Chest => HuarongRoadManager.instance!;

    private static slideBlock Block(string name) => ChestBlocks.Block(name);

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("1");

    private TestGame Open(string solved = "[]", Platform platform = Platform.Windows)
    {
        game = CloseUp.Open("0", "0_32", solved, () => HuarongRoadManager.instance is { Node.ActiveInTree: true }, platform);
        return game;
    }

    /// <summary>The world point where a block's middle rests when its lower-left corner is on this cell.</summary>
    private static Vector3 Where(slideBlock block, int x, int y) => ChestBlocks.Where(block, x, y);

    private void Slide(string name, int x, int y, double seconds = 0.3) => ChestBlocks.Slide(game!, name, x, y, seconds);

    // A phone's finger drags the blocks as the desktop's mouse does.
    [Theory]
    [InlineData(Platform.Windows)]
    [InlineData(Platform.Android)]
    public void SlidingTheBlocksAsideLetsTheRedBoxOutAtTheReleaseAndTheChestLocks(Platform platform)
    {
        var play = Open(platform: platform);
        var shot = platform == Platform.Windows ? "sliding-blocks" : "sliding-blocks-phone";
        play.Shot(shot);
        foreach (var (name, x, y) in Solution[..^1])
        {
            Slide(name, x, y);
            Assert.Equal(new Vector2(x, y), Block(name).sliderRange);
        }

        Assert.False(Recorded);
        Slide("Red", 5, 3);

        Assert.True(Recorded);
        Assert.Equal(new Vector2(6, 3), Block("Red").sliderRange);
        Assert.False(Chest.Node.Find("HUD/Skip")!.ActiveInTree || Chest.Node.Find("HUD/Reset")!.ActiveInTree);
        Assert.All(Chest.SlideBlocks!.FindAllBelow<Collider>(), collider => Assert.False(collider.Enabled));
        play.Shot(shot + "-solved");

        // Every block is stored for the solved view, also one never moved.
        Assert.Equal(4, Settings.GetFloat("1sliderRangeX"));
        Assert.Equal(4, Settings.GetFloat("1sliderRangeY"));
    }

    [Fact]
    public void AQuickFlickStopsAtTheFirstBlockInTheWayAndResetPutsEverythingBack()
    {
        var play = Open();
        foreach (var (name, x, y) in Solution[..4])
        {
            Slide(name, x, y);
        }

        // With the red box gone from its row, the left-hand block may rise one cell, but a flick two rows up
        // would land it on the block above; it does not move at all.
        Slide("B9", 0, 4, seconds: 0);
        Assert.Equal(new Vector2(0, 1), Block("B9").sliderRange);
        Slide("B9", 0, 4);
        Assert.Equal(new Vector2(0, 2), Block("B9").sliderRange);

        // A horizontal block does not move across.
        Slide("B3", 3, 3);
        Assert.Equal(new Vector2(3, 1), Block("B3").sliderRange);

        play.Player.ClickText("重来");
        Assert.Equal(Block("Red").StartPos, Block("Red").Node.LocalPosition.XY());
        play.Wait(0.2);
        Assert.All(Chest.SlideBlocks!.Children.Select(node => node.Get<slideBlock>()), block => Assert.Equal(block.StartRange, block.sliderRange));
        Assert.True(Chest.Board.Occupied(0, 3) && Chest.Board.Occupied(1, 3) && !Chest.Board.Occupied(3, 3));
    }

    [Fact]
    public void SkipPutsEveryBlockInItsSolvedPlaceAndASolvedChestShowsThemThereWithNothingToMove()
    {
        var play = Open();
        play.Player.ClickText("跳过");
        play.Wait(0.2);
        Assert.True(Recorded);
        Assert.All(Chest.SlideBlocks!.Children.Select(node => node.Get<slideBlock>()), block => Assert.Equal(block.EndRange, block.sliderRange));
        play.Dispose();

        play = Open(solved: """["1"]""");
        Assert.True(Chest.IsSolved, string.Join(",", Current.Player.finishedSmallGame));
        Assert.False(Chest.Node.Find("HUD/Skip")!.ActiveInTree || Chest.Node.Find("HUD/Reset")!.ActiveInTree);
        Assert.Equal(new Vector2(5, 0), Block("B7").sliderRange);
        Assert.Equal(new Vector2(2, 2), Block("B5").sliderRange);
        var b3 = Block("B3");
        var before = b3.Node.Position;
        play.Player.Drag(Reach.CentreOf(b3.Node), Where(b3, 4, 1));
        Assert.Equal(before, b3.Node.Position);
        play.Shot("sliding-blocks-solved-view");
    }
}
