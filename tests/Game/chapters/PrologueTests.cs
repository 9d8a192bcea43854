using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The prologue played from a new game as a player plays it: walking with the keys, Z at a point, clicks on the
/// talk board and the close-ups, tools dragged out of the backpack, the puzzles solved by pointer. It goes along
/// the chain of docs/story/chapter-0.md as far as the close-ups that exist, and no line of it is skipped.
/// </summary>
public sealed class PrologueTests : IDisposable
{
    /// <summary>The fuse board's tiles, each tapped round until upright.</summary>
    private const int QuarterTurns = 4;

    /// <summary>A shortest way out of the tool chest: which block goes to which cell.</summary>
    private static readonly (string Block, int X, int Y)[] ChestWayOut =
    [
        ("B3", 3, 1), ("B6", 3, 0), ("B4", 2, 0), ("Red", 3, 3), ("B4", 2, 3),
        ("B5", 2, 2), ("B6", 2, 0), ("B7", 5, 0), ("Red", 5, 3),
    ];

    private readonly TestGame game = new();

    private readonly HouseWalk walk;

    public PrologueTests() => walk = new(game);

    public void Dispose() => game.Dispose();

    private static MainManager Hub => MainManager.instance;

    private static PlayerModle Progress => Current.Player;

    [Fact]
    public void From_the_gate_through_the_hall_and_the_workshop_to_the_television()
    {
        game.StartNewGame();

        // 1. Up to the door, whose line starts the interact tutorial; Z goes in.
        walk.WalkUntil("100000", () => StageManager.instance.stage != null);
        walk.PlayOut();
        Assert.True(TutorialsManager.instance!.isTutorials);
        walk.Use("100090");
        Assert.Equal("Scene_0_1", Hub.CurrentSceneName());
        game.Shot("prologue-hall");

        // 2. The offering table: the matches, and the key behind his portrait.
        walk.Use("103000");
        walk.OpenedCloseUp("0_30");
        game.Shot("prologue-altar");
        walk.Touch("Matches");
        walk.Touch("Key");
        Assert.Equal(["1", "2"], Progress.hasTools);
        walk.Back();

        // 3. The workshop door: locked, the key dragged onto it, and in.
        walk.Use("6");
        walk.DragTool("2", "6");
        Assert.Contains("2", Progress.usedTools);
        walk.Use("6");
        Assert.Equal("Scene_0_2", Hub.CurrentSceneName());
        walk.PlayOut();
        Assert.Contains("100200", Progress.finishedInteractPoint.Keys);
        game.Shot("prologue-workshop-dark");

        // 4. The fuse board, its switch, and under the lit bulb the unsent letter.
        walk.Use("103200");
        Assert.Null(Hub.extendScenes.FirstOrDefault());
        walk.Use("103100");
        walk.OpenedCloseUp("0_31");
        foreach (var tile in Hub.extendScenes[0].Find("Tiles")!.Children.ToList())
        {
            for (var taps = (int)MathF.Round(tile.LocalAngle / 90) % QuarterTurns; taps > 0; taps--)
            {
                game.Player.Click(tile);
                game.Wait(1.1);
            }
        }

        Assert.Contains("0", Progress.finishedSmallGame);
        game.Shot("prologue-fuse-board-solved");
        walk.Touch("Switch");
        game.WaitUntil(() => Hub.extendScenes.Count == 0);
        Assert.True(Hub.Scene!.Find("Middle/Bulb/Lit")!.ActiveInTree);
        game.Shot("prologue-workshop-lit");
        walk.Use("100202");
        Assert.Contains("0", Progress.hasTools);

        // 5. The tool chest: the red box slid out, the knob and note 0.
        walk.Use("103200");
        walk.OpenedCloseUp("0_32");
        foreach (var (name, x, y) in ChestWayOut)
        {
            var block = HuarongRoadManager.instance!.SlideBlocks!.Find(name)!.Get<slideBlock>();
            var to = block.Node.Parent!.ToWorld(new(HuarongRoadManager.instance.Board.Place(x, y) + new Vector2(block.sliderWidght, block.sliderHeight), 0));
            game.Player.Drag(block, to);
            game.Wait(0.2);
        }

        Assert.Contains("1", Progress.finishedSmallGame);
        game.Shot("prologue-chest-solved");
        walk.Touch("Outcome");
        game.WaitUntil(() => Hub.extendScenes.Count == 0);
        Assert.Contains("16", Progress.hasTools);
        Assert.Contains("UINote_0", Progress.gainedNotePages);

        // 6. Back in the hall, the set, and its knob back on the spindle.
        walk.Use("100290");
        Assert.Equal("Scene_0_1", Hub.CurrentSceneName());
        game.Shot("prologue-hall-powered");
        walk.Use("103300");
        walk.OpenedCloseUp("0_33");
        walk.DragTool("16", "88");
        Assert.Contains("16", Progress.usedTools);

        walk.AssertCleanLog();
    }
}
