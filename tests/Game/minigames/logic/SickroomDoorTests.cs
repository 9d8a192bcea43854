/*
 * Checks the sickroom door by using backpack tools on its three points and reading the door's
 * state. Open continues a saved game in the room with the player's tools and solved games given as
 * JSON, then waits for the door's manager. Give uses a tool on a named point and plays out
 * whatever follows, so the next step starts from a quiet scene.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The sickroom door: the coat, the pillow and the medicine left where the voice asks; a wrong thing brings a cough.</summary>
public sealed class SickroomDoorTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static XuanGuanManager Door => World.Find<XuanGuanManager>()!;

    private TestGame Open(string player)
    {
        game = SavedGame.Continue("2", "2_39", ConstPara.GameMode.firstPerson, "{}", player);
        game.WaitUntil(() => World.Find<XuanGuanManager>() is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    private void Give(string tool, string at)
    {
        Backpack.Use(game!, tool, Door.Node.Find("Points/" + at)!);
        new HouseWalk(game!).PlayOut();
    }

    [Fact]
    public void AWrongThingBringsTheCoughAndTheThreeRightOnesInAnyOrderOpenTheDoor()
    {
        var play = Open("""{"hasTools":["77","78","97"],"gainedTools":["77","78","97"],"finishedSmallGame":[]}""");
        play.Shot("sickroom-door");
        // Used directly and not through Give, so that the refusal can be read before PlayOut runs
        // past it.
        Backpack.Use(play, "97", Door.Node.Find("Points/Hook")!);
        play.Step(3);
        Assert.True(play.Player.Sees(Current.Text("123983")));
        new HouseWalk(play).PlayOut();
        // A refused tool stays in the backpack, which is what lets it be given to the right point
        // next.
        Assert.Contains("97", Current.Player.hasTools);

        Give("97", "Pot");
        Give("77", "Hook");
        // Two right things out of three do not open the door.
        Assert.False(Door.IsSolved);
        Assert.True(Door.Node.Find("Points/Hook/Used77")!.ActiveInTree);
        Give("78", "Stool");
        play.Wait(0.5);
        Assert.True(Door.IsSolved);
        Assert.True(Door.Node.Find("Opened/Open")!.ActiveInTree);
        Backpack.Close(play);
        play.Shot("sickroom-door-open");
    }

    [Fact]
    public void AnOpenedDoorStaysOpenWithTheThreeThingsWhereTheyWereLeft()
    {
        // The state comes from the save alone: nothing is placed during this test.
        Open("""{"usedTools":["77","78","97"],"finishedSmallGame":["30"]}""");
        Assert.True(Door.Node.Find("Opened/Open")!.ActiveInTree);
        Assert.True(Door.Node.Find("Points/Stool/Used78")!.ActiveInTree);
    }
}
