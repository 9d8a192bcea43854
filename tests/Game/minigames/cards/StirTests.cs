/*
 * Stirs the frozen pot by pointer and checks the stroke count, the stick's position, and the tools
 * lost and gained. Open starts a save and fills the game field, Use lays a tool from the backpack
 * on the pot, and Drag hands sideways offsets to Stirring. Water (61) has to go in before the
 * stick (28), and the stick's four other uses must be in the save, or the pot does not start. Pot,
 * Stick and Stroke read StirManager.instance, so they work only after Open.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.MiniGames.Logic;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>The frozen pot: snow water, then the stick, then ten strokes dragged sideways.</summary>
public sealed class StirTests : IDisposable
{
    /// <summary>Both tools in hand, and the stick's four other uses done.</summary>
    private const string Ready = """{"hasTools":["61","28"],"gainedTools":["61","28"],"usedToolFromIID":"28%130*131*132*133","finishedSmallGame":[]}""";

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static StirManager Pot => StirManager.instance!;

    private static Node Stick => Pot.Stir!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("15");

    private static float Stroke => Stirring.Stroke;

    private static Vector2 Middle => Stirring.Middle;

    /// <summary>
    /// A solved list is put in by replacing the exact text "finishedSmallGame":[] in the player
    /// JSON, so a player string without that text would keep its own list and open unsolved.
    /// </summary>
    private TestGame Open(string player = Ready, string solved = "")
    {
        var progress = solved == "" ? player : player.Replace("\"finishedSmallGame\":[]", $"\"finishedSmallGame\":{solved}");
        game = SavedGame.Continue("1", "1_38", ConstPara.GameMode.firstPerson, "{}", progress);
        game.WaitUntil(() => StirManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    /// <summary>
    /// Closes the backpack again after the talks, so that a drag that follows starts from the pot's
    /// own view.
    /// </summary>
    private void Use(string tid)
    {
        Backpack.Use(game!, tid, Pot.Node.Find("Points/Pot")!);
        game!.ReadTalks();
        Backpack.Close(game!);
    }

    private void Drag(params float[] offsets) => Stirring.Drag(game!, offsets);

    [Fact]
    public void WaterThenTheStickThenTenStrokesStirThePorridgeAndThePotGivesItsTwoThings()
    {
        var play = Open();
        play.Shot("stir");
        Use("61");
        Use("28");
        Assert.True(Stick.ActiveInTree && Pot.isplay);
        Assert.False(Pot.Node.Find("HUD/Back")!.ActiveInTree);

        // One swing out and back past a stroke's length each way counts a stroke each way.
        Drag(1.2f * Stroke, -0.2f * Stroke);
        Assert.Equal(2, Pot.StirEndIndex);
        play.Shot("stir-stirring");
        // Continues from 2: six more moves, each at least 1.2 strokes long, bring the count to 8.
        // The next two make 10, and only then is game 15 recorded.
        Drag(1.2f * Stroke, -0.2f * Stroke, 1.2f * Stroke, -0.2f * Stroke, 1.2f * Stroke, -0.2f * Stroke);
        Assert.Equal(8, Pot.StirEndIndex);
        Assert.False(Recorded);
        Drag(1.2f * Stroke, -0.2f * Stroke);
        Assert.True(Recorded);

        // Point 160 goes on by itself once the game is recorded.
        Stage.ReadThrough(play);
        Assert.DoesNotContain("28", Current.Player.hasTools);
        Assert.Contains("21", Current.Player.hasTools);
        Assert.Contains("48", Current.Player.hasTools);
        // The stick comes to rest at the same place that a pot opened as solved shows it.
        Assert.Equal(new Vector3(0.7f, 0, 0), Stick.LocalPosition);
        Assert.True(Pot.Node.Find("Mouth/Porridge/Thawed")!.ActiveInTree && Pot.Node.Find("HUD/Back")!.ActiveInTree);
        Assert.False(Pot.Node.Find("Points/Advice/Caption")!.ActiveInTree);
        play.Shot("stir-stirred");
    }

    [Fact]
    public void TheStickFollowsThePointerRoundThePathAndTravelShortOfAStrokeIsLostOnRelease()
    {
        var play = Open();
        Use("61");
        Use("28");

        // Within five steps of the press nothing moves; further out the stick goes round, and back with the pointer.
        play.Player.Hold(Middle);
        var start = Stick.LocalPosition;
        play.Player.MoveTo(Middle + new Vector2(4 * Pot.StirSpeed, 0), 0.1);
        Assert.Equal(start, Stick.LocalPosition);
        // 90 steps to the left of the middle should put the stick at entry 90 of the path. A
        // stroke is 100 steps, so the release that follows still counts nothing.
        play.Player.MoveTo(Middle + new Vector2(-90 * Pot.StirSpeed, 0), 0.2);
        Assert.True(Vector3.Distance(Pot.vec[90], Stick.LocalPosition) < 0.1f);
        play.Player.Release();
        Assert.Equal(0, Pot.StirEndIndex);

        // Two drags of most of a stroke each, with a release between, count nothing.
        Drag(0.8f * Stroke);
        Drag(0.8f * Stroke);
        Assert.Equal(0, Pot.StirEndIndex);
        Assert.False(Recorded);
    }

    /// <summary>
    /// The first case pours the water but has only uses 130 and 131 of the stick's four. The second
    /// has all four uses but no water. Either gap alone must keep the stick in the backpack.
    /// </summary>
    [Theory]
    [InlineData("""{"hasTools":["61","28"],"gainedTools":["61","28"],"usedToolFromIID":"28%130*131","finishedSmallGame":[]}""", true)]
    [InlineData(Ready, false)]
    public void TheStickIsRefusedBeforeTheWaterOrBeforeItsOtherWorkIsDone(string player, bool water)
    {
        var play = Open(player);
        if (water)
        {
            Use("61");
        }

        Use("28");
        Assert.False(Pot.isplay || Stick.ActiveInTree);
        Assert.Contains("28", Current.Player.hasTools);
    }

    [Fact]
    public void SkipRecordsTheStirringAndTheSolvedPotShowsTheStickAtRest()
    {
        var play = Open();
        Use("61");
        Use("28");
        play.Player.ClickText("跳过");
        play.Step(2);
        Assert.True(Recorded && !Pot.isplay);
        Stage.ReadThrough(play);
        Assert.Contains("48", Current.Player.hasTools);
        // Closed by hand because Open puts the second game into the same field, and Dispose would
        // then reach only that one.
        play.Dispose();

        // Mirrors a player who has finished: both tools were gained but are no longer held, the
        // pot's two things are, and game 15 is in the finished list.
        Open("""{"hasTools":["21","48"],"gainedTools":["61","28","21","48"],"finishedSmallGame":[]}""", solved: """["15"]""");
        Assert.True(Stick.ActiveInTree && Pot.Node.Find("HUD/Back")!.ActiveInTree);
        Assert.Equal(new Vector3(0.7f, 0, 0), Stick.LocalPosition);
        Assert.False(Pot.Node.Find("HUD/Skip")!.ActiveInTree);
        game!.Shot("stir-solved");
    }
}
