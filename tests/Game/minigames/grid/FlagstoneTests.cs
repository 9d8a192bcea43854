using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The lotus paving of the cloister: the four missing stones laid from the backpack, then all eight dragged home.</summary>
public sealed class FlagstoneTests : IDisposable
{
    private const string HoldingStones = """{"hasTools":["34","35","36","37"],"gainedTools":["34","35","36","37"],"finishedSmallGame":[]}""";

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static InterchangeManager Paving => InterchangeManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("11");

    private static Flagstone Stone(string name) => Paving.SlideBlocks!.Find(name)!.Get<Flagstone>();

    private TestGame Open(string player = HoldingStones)
    {
        game = SavedGame.Continue("1", "1_35", ConstPara.GameMode.firstPerson, "{}", player);
        game.WaitUntil(() => InterchangeManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    private static Vector3 Cell((int X, int Y) cell) => PavingStones.Bed(cell);

    /// <summary>Lays the four missing stones from the backpack onto the beds.</summary>
    private void LayMissingStones()
    {
        for (var laid = 0; laid < 4; laid++)
        {
            if (game!.Canvas.BackPackPanle is not { ActiveInTree: true })
            {
                game.Player.Click(game.Canvas.BackPack!);
                game.Step(2);
            }

            var tile = game.Canvas.BackPackPanle!.Find("Strip/CanUse/View/Tiles")!.Children[0];
            game.Player.Drag(tile, Cell((0, 4)));
            game.Step(3);
            game.ReadTalks();
        }
    }

    private static List<(int X, int Y)>? Path(Flagstone stone, (int X, int Y) to) => PavingStones.Path(stone, to);

    private void Drag(Flagstone stone, List<(int X, int Y)> path) => PavingStones.Drag(game!, stone, path);

    /// <summary>Brings every stone home along the fewest moves, as the act's walk does.</summary>
    private void BringHome() => PavingStones.BringHome(game!);

    [Fact]
    public void TheMissingStonesLaidFromTheBackpackThenEveryStoneDraggedHomeWins()
    {
        var play = Open();
        Assert.False(Stone("E").Node.ActiveInTree || Stone("N").Node.ActiveInTree);
        Assert.True(Stone("NE").Node.ActiveInTree);
        Assert.False(Paving.isplay || Paving.Node.Find("HUD/Reset")!.ActiveInTree);
        play.Shot("flagstones-waiting");

        LayMissingStones();
        Assert.True(Paving.isplay);
        Assert.True(Stone("E").Node.ActiveInTree && Stone("N").Node.ActiveInTree);
        Assert.False(Paving.InteractPoint!.ActiveInTree);
        Assert.True(Paving.Node.Find("HUD/Reset")!.ActiveInTree);
        play.Shot("flagstones");

        BringHome();
        Assert.True(Recorded);
        Assert.Equal(8, Paving.PlayerGrids.Count);
        Assert.All(Paving.Stones, stone => Assert.False(stone.Get<Collider>().Enabled));
        Assert.Equal(Stone("NE").EndRange.X, Settings.GetFloat("0FlagstoneX"));
        play.Shot("flagstones-solved");
    }

    [Fact]
    public void AStoneCannotRunThroughOrCutDiagonallyOntoAnotherAndResetPutsThemBack()
    {
        var play = Open("""{"usedTools":["34","35","36","37"],"finishedSmallGame":[]}""");
        Assert.True(Paving.isplay);

        // The north stone at (2, 0) dragged up the middle: the seed pod at (2, 2) stops it on (2, 1).
        var north = Stone("N");
        Drag(north, [(2, 1), (2, 2), (2, 3)]);
        Assert.Equal(new Vector2(2, 1), north.sliderRange);

        // The south-east stone at (0, 0), flicked diagonally onto the south-west stone's bed at (1, 1) [the north-east
        // stone lies there]: refused in one step, and the release settles it back on its own bed.
        var southEast = Stone("SE");
        play.Player.Hold(Cell((0, 0)));
        play.Player.MoveTo(Cell((1, 1)), 0);
        play.Step(3);
        play.Player.Release();
        play.Wait(0.2);
        Assert.Equal(new Vector2(0, 0), southEast.sliderRange);
        Assert.True(Paving.Board.Occupied(0, 0) && Paving.Board.Occupied(1, 1));

        // A stone on its target counts, and Reset sends every stone back and uncounts it.
        Drag(southEast, Path(southEast, (3, 1))!);
        Assert.Equal([new Vector2(3, 1)], Paving.PlayerGrids);
        play.Player.ClickText("重来");
        play.Wait(0.3);
        Assert.All(Paving.Stones, stone => Assert.Equal(stone.StartRange, stone.sliderRange));
        Assert.Empty(Paving.PlayerGrids);
    }

    [Fact]
    public void SkipDuringADragLaysTheLotusAndASolvedPavingShowsItWithNothingToMove()
    {
        var play = Open("""{"usedTools":["34","35","36","37"],"finishedSmallGame":[]}""");
        play.Player.Hold(Cell((0, 0)));
        play.Player.MoveTo(Cell((0, 1)), 0.05);
        play.Player.Release();
        play.Player.ClickText("跳过");
        play.Wait(0.3);
        Assert.True(Recorded);
        Assert.All(Paving.Stones, stone => Assert.Equal(stone.EndRange, stone.sliderRange));
        Assert.All(Paving.Stones, stone => Assert.Equal(new Vector3(stone.GridTransform(stone.EndRange.X, stone.EndRange.Y), 0), stone.Node.LocalPosition));
        play.Dispose();

        play = Open("""{"usedTools":["34","35","36","37"],"finishedSmallGame":["11"]}""");
        Assert.False(Paving.isplay);
        Assert.All(Paving.Stones, stone => Assert.True(stone.Node.ActiveInTree && CellBoard.SamePlace(stone.sliderRange, stone.EndRange)));
        Assert.False(Paving.Node.Find("HUD/Skip")!.ActiveInTree || Paving.Node.Find("HUD/Reset")!.ActiveInTree);
        play.Shot("flagstones-solved-view");
    }
}
