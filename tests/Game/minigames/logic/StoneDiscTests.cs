/*
 * Turns the temple's stone discs by their switches and checks the saved steps, the disc's angle
 * and whether the game is recorded. Each close-up, 1_40 to 1_43, shows one of discs 0 to 3, while
 * the save holds the steps of all four, and the win depends on all of them standing at 0, 2, 3 and
 * 5. Open writes a save with chosen steps and loads the close-up; Turn then presses the switch,
 * waiting out each turn.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The four stone discs of the temple: freed by their key, turned a sixth a press, and judged together.</summary>
public sealed class StoneDiscTests : IDisposable
{
    private const string KeyUsed = """{"usedTools":["58"],"gainedTools":["58"],"finishedSmallGame":[]}""";

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static RotatingDiscManager Disc => RotatingDiscManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("14");

    /// <summary>
    /// Disc number to step, 0 to 5. A step is 60 degrees and the angle falls as the step rises:
    /// step 1 stands at 300, step 3 at 180.
    /// </summary>
    private static Dictionary<int, int> Saved => Current.Save.tianmajitanSingle;

    /// <summary>
    /// An argument's position is its disc number: Steps(3, 2, 3, 5) gives 0*3%1*2%2*3%3*5.
    /// </summary>
    private static string Steps(params int[] steps) => string.Join("%", steps.Select((step, disc) => $"{disc}*{step}"));

    private TestGame Open(string scene, string steps, string player = KeyUsed, string difficulty = "0")
    {
        // In these raw strings doubled braces insert a value and single braces are plain JSON.
        var save = steps.Length == 0 ? $$"""{"difficulty":{{difficulty}}}""" : $$"""{"tianmajitanSingle":"{{steps}}","difficulty":{{difficulty}}}""";
        game = SavedGame.Continue("1", scene, ConstPara.GameMode.firstPerson, save, player);
        game.WaitUntil(() => RotatingDiscManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    private void Turn(int presses)
    {
        for (var press = 0; press < presses; press++)
        {
            StoneDiscs.Press(game!);
        }
    }

    /// <summary>
    /// Discs 1 to 3 already stand right, so disc 0 alone decides: 3 goes to 4, 5 and then round to
    /// 0, which wins. The second click comes half a second into a turn of about two seconds, so the
    /// save must read 4, not 5.
    /// </summary>
    [Fact]
    public void TheLastDiscTurnedRightThroughTheWrapFromFiveToNoughtWinsAndThenStaysPut()
    {
        var play = Open("1_40", Steps(3, 2, 3, 5));
        play.Shot("disc");

        // A press while it grinds is not counted.
        play.Player.Click(Disc.DiscSwitch!);
        play.Wait(0.5);
        play.Player.Click(Disc.DiscSwitch!);
        play.Wait(2);
        Assert.Equal(4, Saved[0]);
        Turn(1);
        Assert.Equal(5, Saved[0]);
        Assert.False(Recorded);
        Turn(1);
        Assert.Equal(0, Saved[0]);
        Assert.Equal(0, Disc.Disc!.LocalAngles.Z, 0.5f);
        Assert.True(Recorded);
        play.Shot("disc-solved");

        // Solved, it no longer turns: the answer in the save stays, and the disc's own point speaks instead.
        play.Player.Click(Disc.DiscSwitch!);
        play.Wait(2.2);
        new HouseWalk(play).PlayOut();
        Assert.Equal(0, Saved[0]);
        Assert.Equal(InteractPoint.PointTag, Disc.DiscSwitch!.Tag);
    }

    /// <summary>
    /// The key starts in hasTools, not usedTools, so the press leaves disc 1 at step 1. Once the
    /// key is used on the switch, the same press takes it to 2.
    /// </summary>
    [Fact]
    public void WithoutItsKeyADiscHoldsFastAndOffersNoSkipUntilTheKeyIsUsedOnIt()
    {
        var play = Open("1_41", Steps(3, 1, 4, 0), player: """{"hasTools":["58"],"gainedTools":["58"]}""", difficulty: "1");
        Assert.False(Disc.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Player.Click(Disc.DiscSwitch!);
        play.Wait(2.2);
        new HouseWalk(play).PlayOut();
        Assert.Equal(1, Saved[1]);
        Assert.Equal(300, Disc.Disc!.LocalAngles.Z, 0.5f);

        Backpack.Use(play, "58", Disc.DiscSwitch!);
        Backpack.Close(play);
        Assert.True(Disc.Node.Find("HUD/Skip")!.ActiveInTree);
        Turn(1);
        Assert.Equal(2, Saved[1]);
    }

    [Fact]
    public void ADiscMissingFromTheSaveStandsWhereANewGameHasItAndTheRestAreKeptAcrossAReload()
    {
        // Disc 3 is not in the save: it stands at 0, not at its answer 5, so turning disc 0 right does not win.
        var play = Open("1_40", "0*5%1*2%2*3");
        Turn(1);
        Assert.Equal(0, Saved[0]);
        Assert.False(Recorded);

        SavedGame.SaveAndContinue(play);
        play.WaitUntil(() => RotatingDiscManager.instance is { Node.ActiveInTree: true });
        play.Step(2);
        Assert.Equal(0, Disc.index);
        Assert.Equal(0, Disc.Disc!.LocalAngles.Z, 0.5f);
        Assert.False(Recorded);
    }

    /// <summary>
    /// In the first game skipping takes disc 2 from 4 to its answer 3, but the other three are
    /// still wrong, so nothing is recorded. In the second, discs 0 to 2 are already right and
    /// moving disc 3 from 1 to 5 completes the set.
    /// </summary>
    [Fact]
    public void ASkipSetsOnlyItsOwnDiscAndRecordsTheGameOnlyWhenTheOthersStandRight()
    {
        var play = Open("1_42", Steps(3, 1, 4, 0), difficulty: "1");
        play.Player.ClickText("跳过");
        play.Wait(3.5);
        Assert.Equal(3, Saved[2]);
        Assert.Equal(180, Disc.Disc!.LocalAngles.Z, 0.5f);
        Assert.False(Recorded);
        play.Dispose();

        play = Open("1_43", Steps(0, 2, 3, 1), difficulty: "1");
        play.Player.ClickText("跳过");
        play.Wait(3.5);
        Assert.Equal(5, Saved[3]);
        Assert.True(Recorded);
    }

    [Fact]
    public void TheOpenerInTheHallSpendsTheKeySoThatTheDiscTurns()
    {
        var play = SavedGame.Continue("1", "1_2", ConstPara.GameMode.hor, "{}", """{"hasTools":["58"],"gainedTools":["58"]}""");
        var walk = new HouseWalk(play);
        walk.Use("114000");
        walk.OpenedCloseUp("1_40");
        Assert.Contains("58", Current.Player.usedTools);
        Assert.DoesNotContain("58", Current.Player.hasTools);
        game = play;
        play.Player.Click(Disc.DiscSwitch!);
        play.Wait(2.2);
        // The save names no steps, so disc 0 starts at 3, and one press takes it to 4.
        Assert.Equal(4, Saved[0]);
    }
}
