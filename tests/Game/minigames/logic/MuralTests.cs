/*
 * Lays tiles from the backpack into the mural's four holes and checks the board, the player's
 * tools and the save. Open loads a player and a save, and waits for the mural; Lay then uses each
 * tool on its hole, and Shown reads the board back by tile name. The order that solves it is 123,
 * 125, 124, 126, so laying the tools in number order is the near miss the tests start from. Taking
 * a tile back runs a scene, which HouseWalk plays out before the next step.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The shrine's mural, and with it what every ordering board does: tiles used on holes, taken back by a tap.</summary>
public sealed class MuralTests : IDisposable
{
    /// <summary>
    /// All four tiles in hand and no game finished, the start for tests that need the whole set.
    /// </summary>
    private const string Holding = """{"hasTools":["123","124","125","126"],"gainedTools":["123","124","125","126"],"finishedSmallGame":[]}""";

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static StonePictureExManager Mural => World.Find<StonePictureExManager>()!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("37");

    private static Node Hole(int hole) => Mural.girdRoot!.Children[hole];

    /// <summary>
    /// Each hole gives the name of its active tile, or an empty string when no tile in it is
    /// active, so the list has four entries however many tiles are laid.
    /// </summary>
    private static List<string> Shown => [.. Enumerable.Range(0, 4).Select(hole => Hole(hole).Children.FirstOrDefault(tile => tile.Active)?.Name ?? "")];

    private TestGame Open(string player = Holding, string save = "{}")
    {
        game = SavedGame.Continue("3", "3_41", ConstPara.GameMode.firstPerson, save, player);
        game.WaitUntil(() => World.Find<StonePictureExManager>() is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    /// <summary>
    /// The backpack is closed after the last tile, so that the taps that follow go to the mural.
    /// </summary>
    private void Lay(params (string Tool, int Hole)[] tiles)
    {
        foreach (var (tool, hole) in tiles)
        {
            Backpack.Use(game!, tool, Hole(hole));
        }

        Backpack.Close(game!);
    }

    [Fact]
    public void TilesLaidOutOfOrderAreTakenBackByATapAndTheRightOrderLightsTheThread()
    {
        var play = Open();
        play.Shot("mural");

        // The middle acts swapped: nothing happens.
        Lay(("123", 0), ("124", 1), ("125", 2), ("126", 3));
        Assert.Equal(["123", "124", "125", "126"], Shown);
        Assert.False(Recorded);

        // A tap takes a tile back into the backpack; the hole takes a tool again and is forgotten by the save.
        play.Player.Click(Hole(1));
        new HouseWalk(play).PlayOut();
        Assert.Contains("124", Current.Player.hasTools);
        Assert.Contains("124", Current.Player.gainedTools);
        // Taking a tile back returns it to the tools in hand but does not strike it from the used
        // ones, so 124 is now in both lists.
        Assert.Contains("124", Current.Player.usedTools);
        Assert.Equal(InteractPoint.PointTag, Hole(1).Tag);
        Assert.False(Current.Save.setFuZiPos.ContainsKey("1"));
        Assert.Equal("", Shown[1]);

        // Hole 1 is already empty; emptying hole 2 as well frees both middle tiles, which are then
        // laid the other way round.
        play.Player.Click(Hole(2));
        new HouseWalk(play).PlayOut();
        Lay(("125", 1), ("124", 2));
        Assert.True(Recorded);
        Assert.Equal(["123", "125", "124", "126"], Shown);
        Assert.False(Mural.Node.Find("HUD/Skip")!.ActiveInTree);

        // Solved, a tap takes nothing back; the lit thread is what is left to touch.
        play.Player.Click(Mural.Node.Find("Thread/Lit")!);
        new HouseWalk(play).PlayOut();
        Assert.Contains("126", Current.Player.usedTools);
        Assert.DoesNotContain("126", Current.Player.hasTools);
        Assert.True(Current.HasFinished("134101", "0"));
        play.Shot("mural-solved");
    }

    [Fact]
    public void TheTilesInTheirHolesAreKeptAcrossAReload()
    {
        var play = Open();
        Lay(("126", 0), ("123", 3));
        SavedGame.SaveAndContinue(play);
        play.WaitUntil(() => World.Find<StonePictureExManager>() is { Node.ActiveInTree: true });
        play.Step(2);
        Assert.Equal(["126", "", "", "123"], Shown);
        Assert.Equal(StonePictureExManager.HeldTag, Hole(0).Tag);
    }

    /// <summary>
    /// The save writes each tile as hole*tool, joined by %. Of the three entries, 999 is no tool
    /// and hole 7 does not exist, so just 125 in hole 1 is laid, and hole 0 keeps the tag of an
    /// empty one.
    /// </summary>
    [Fact]
    public void ASavedTileNoToolNamesOrAHoleTheMuralLacksIsPassedOver()
    {
        Open(save: """{"setFuZiPos":"0*999%1*125%7*123"}""");
        Assert.Equal(["", "125", "", ""], Shown);
        Assert.Equal(InteractPoint.PointTag, Hole(0).Tag);
    }

    /// <summary>
    /// Both openings save the same difficulty, so the tools in hand are what differs: with two
    /// tiles there is no Skip, with four there is.
    /// </summary>
    [Fact]
    public void SkipWaitsForEveryTileInHandAndThenPutsEachInItsHole()
    {
        var play = Open(player: """{"hasTools":["123","124"],"gainedTools":["123","124"],"finishedSmallGame":[]}""", save: """{"difficulty":1}""");
        Assert.False(Mural.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Dispose();

        play = Open(save: """{"difficulty":1}""");
        // 124 is laid in hole 0, where 123 belongs, so Skip has to move a misplaced tile as well
        // as lay the three still in hand.
        Lay(("124", 0));
        play.Player.ClickText("跳过");
        play.Step(2);
        Assert.True(Recorded);
        Assert.Equal(["123", "125", "124", "126"], Shown);
        Assert.All(["123", "124", "125", "126"], tile => Assert.DoesNotContain(tile, Current.Player.hasTools));
    }

    [Fact]
    public void ASolvedMuralShowsItsTilesAndATapTakesNoneBack()
    {
        var play = Open(player: """{"finishedSmallGame":["37"]}""", save: """{"setFuZiPos":"0*123%1*125%2*124%3*126"}""");
        Assert.Equal(["123", "125", "124", "126"], Shown);
        // With its collider off the hole cannot be tapped, so a solved mural gives no tile back.
        Assert.False(Hole(0).Get<Collider>().Enabled);
        Assert.True(Mural.Node.Find("Thread/Lit")!.ActiveInTree);
        play.Shot("mural-solved-view");
    }
}
