using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>The market's water clock as a player uses it: Z at the clock, the spout held until the hour she wants, Back.</summary>
public sealed class ChapterThreeClock(TestGame game, HouseWalk walk)
{
    private static int Minute => Current.Save.virtuallyGameTimeMinite.getValue();

    /// <summary>Holds the spout until the clock stands in [from, to) minutes, then lets go and goes back to the room.</summary>
    public void HurryTo(int from, int to)
    {
        walk.Use("133000");
        walk.OpenedCloseUp("3_30");
        var clock = TimeTrackManager.instance!;
        game.Player.Hold(clock.Node["Expedite"]);
        for (var frame = 0; Minute < from || Minute >= to; frame++)
        {
            Assert.True(frame < 6000, $"The clock stands at {Minute}.");
            game.Step();
        }

        game.Player.Release();
        game.Step(2);
        Assert.Equal(1f, Time.Scale);
        walk.Back();
    }
}

/// <summary>The water clock at the arch: the hours hurried from afternoon to night, and the board of everyone's hours.</summary>
public sealed class ChapterThreeClockTests
{
    [Fact]
    public void HoldingTheSpoutHurriesTheHoursAndTheBoardGivesEveryonesHours()
    {
        using var game = SavedGame.Continue("3", "3_0", ConstPara.GameMode.hor, """{"virtuallyGameTimeMinite":980}""", """{"finishedInteractPoint":["130000*0"]}""");
        var walk = new HouseWalk(game);
        walk.Use("133000");
        walk.OpenedCloseUp("3_30");
        game.Step(2);
        Assert.Equal("16:20", TimeTrackManager.instance!.TimeText!.Value);
        Assert.True(game.Player.Sees("申时到寅时"));
        game.Player.AssertTextsFit();
        game.Shot("market-clock");
        walk.Back();
        new ChapterThreeClock(game, walk).HurryTo(1260, 1440);
        Assert.True(MainManager.instance.Scene!.Find("Points/WaterClock")!.ActiveInTree);
        game.Shot("market-arch-clock");
        walk.AssertCleanLog();
    }
}
