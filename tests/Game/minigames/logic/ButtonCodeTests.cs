/*
 * Presses the four studs by pointer and checks the verdict that comes once two seconds pass
 * without a press. Open waits until there is exactly one active door, Press clicks a stud a number
 * of times, and each stud keeps its own count in curentClickTimes. The counts 6, 7, 7, 5 open the
 * door and record entry "28"; others are cleared with a message.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The vat room's studs (2_31), pressed by pointer 6, 7, 7 and 5 times and judged after two quiet seconds.</summary>
public sealed class ButtonCodeTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// There is no static instance to ask, so the door is looked up on each use; before Open the
    /// index would fail.
    /// </summary>
    private static RanQuMiMaManager Door => World.FindAll<RanQuMiMaManager>()[0];

    private static List<RanQuBtn> Studs => Door.Buttons();

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("28");

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("2", "2_31", solved, () => World.FindAll<RanQuMiMaManager>() is [{ Node.ActiveInTree: true }]);
        return game;
    }

    private void Press(int stud, int times)
    {
        for (var press = 0; press < times; press++)
        {
            game!.Player.Click(Reach.CentreOf(Studs[stud].Node));
            game.Step(2);
        }
    }

    [Fact]
    public void AWrongCountSaysSoAndStartsAgainAndTheSongsCountOpensTheDoorForGood()
    {
        var play = Open();
        play.Shot("button-code");
        Press(0, 5);
        // The caption hides while a count is under way and comes back once it has been judged.
        Assert.False(Door.Node.Find("Caption")!.ActiveInTree);
        play.Wait(2.1);
        Assert.True(play.Player.Sees(Current.Text("97")));
        Assert.All(Studs, stud => Assert.Equal(0, stud.curentClickTimes));
        Assert.True(Door.Node.Find("Caption")!.ActiveInTree);

        // Interleaved, with a pause just short of the quiet time, it is still one count.
        Press(1, 4);
        Press(0, 6);
        // Just short of two seconds, so no verdict falls and the earlier presses still count.
        play.Wait(1.7);
        Press(2, 7);
        Press(3, 5);
        Press(1, 3);
        // The second stud gets its 7 in two parts, 4 and then 3, so neither order nor grouping
        // matters.
        Assert.Equal([6, 7, 7, 5], Studs.Select(stud => stud.curentClickTimes));
        play.Wait(2.1);
        Assert.True(Recorded);
        Assert.True(Door.Node.Find("Opened/Gap")!.ActiveInTree);
        Assert.False(Door.Node.Find("Caption")!.ActiveInTree || Door.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Shot("button-code-solved");

        // Continued later, the door stays open and the studs are dead.
        SavedGame.SaveAndContinue(play);
        play.WaitUntil(() => World.FindAll<RanQuMiMaManager>() is [{ Node.ActiveInTree: true }]);
        play.Step(2);
        Assert.True(Door.Node.Find("Opened/Gap")!.ActiveInTree);
        Press(0, 2);
        Assert.All(Studs, stud => Assert.Equal(0, stud.curentClickTimes));
    }

    [Fact]
    public void APressFlashesForHalfASecondFromTheFirstOfTwo()
    {
        var play = Open();
        var flash = Studs[0].Node.Find("Flash")!;
        Assert.False(flash.ActiveInTree);
        play.Player.Click(Studs[0]);
        play.Wait(0.3);
        play.Player.Click(Studs[0]);
        Assert.True(flash.ActiveInTree);
        // Now 0.55 seconds after the first press but only 0.25 after the second. Had the second
        // press restarted the flash, it would still be lit.
        play.Wait(0.25);
        Assert.False(flash.ActiveInTree);
    }

    [Fact]
    public void SkipMidCountOpensTheDoorAndNoJudgementFollows()
    {
        var play = Open();
        Press(0, 3);
        play.Player.ClickText("跳过");
        // Passes the moment when the three presses would have been judged wrong.
        play.Wait(2.5);
        Assert.True(Recorded);
        Assert.False(play.Player.Sees(Current.Text("97")));
        Assert.True(Door.Node.Find("Opened/Gap")!.ActiveInTree);
    }
}
