using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The stone door of the back court, touched as a player touches it: barred while its lamps are dark, then asking
/// for a pass; a wrong pass is kept with a dry word, and the players' pass opens it on the temple lamp.
/// </summary>
public sealed class ChapterOneDoorTests
{
    private static MainManager Hub => MainManager.instance;

    private static PlayerModle Progress => Current.Player;

    [Fact]
    public void WithItsLampsDarkTheDoorIsBarred()
    {
        using var game = SavedGame.Continue("1", "1_5", ConstPara.GameMode.hor);
        new HouseWalk(game).Use("150");
        Assert.True(Current.HasFinished("150", "0"));
        Assert.All(Enumerable.Range(0, 4), lamp => Assert.False(Hub.Scene!.Find($"Middle/DoorLamp{lamp}/Flame")!.ActiveInTree));
        game.Shot("door-barred");
    }

    [Fact]
    public void LitAWrongPassIsKeptWithADryWordAndThePlayersPassOpensIt()
    {
        // The discs all turned right, and both a wrong pass and the right one in hand.
        using var lit = SavedGame.Continue("1", "1_5", ConstPara.GameMode.hor, """{"tianmajitanSingle":"0*0%1*2%2*3%3*5"}""",
            """{"finishedSmallGame":["14"],"gainedTools":["307","309"],"hasTools":["307","309"],"finishedInteractPoint":["150*0"]}""");
        var walk = new HouseWalk(lit);
        lit.Wait(1);
        Assert.All(Enumerable.Range(0, 4), lamp => Assert.True(Hub.Scene!.Find($"Middle/DoorLamp{lamp}/Flame")!.ActiveInTree));
        Assert.All(Enumerable.Range(0, 4), lamp => Assert.Equal(3, Hub.Scene!.Find($"Middle/DoorLamp{lamp}")!.Get<Light>().Intensity));

        // He keeps the pass of the living; the players' pass opens the door.
        walk.Use("150");
        Assert.True(Current.HasFinished("150", "3"));
        Assert.DoesNotContain("307", Progress.hasTools);
        Assert.Contains("309", Progress.hasTools);
        lit.Shot("door-wrong-pass");
        walk.Use("150");
        lit.WaitUntil(() => Hub.Scene?.Name == "Scene_0_13(Clone)" && Hub.Player is { ActiveInTree: true }, 30);
        walk.PlayOut();
        Assert.True(Current.HasFinished("150", "2"));
        Assert.Contains("UINote_1", Progress.gainedNotePages);
        Assert.Equal("2", Current.Save.chacpter);
        walk.AssertCleanLog();
    }
}
