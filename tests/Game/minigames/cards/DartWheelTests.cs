/*
 * Plays the dart stall by pointer in a running game and checks its rounds, its coins and the
 * bounds of its sectors. Open continues a save in chapter 3 or 4, waits for the stall and seeds
 * it; the tests then click Play and throw through DartWheelSolver, whose Throw returns only once
 * the dart has stopped. Stall and Copper read the live game, so Open has to come first, and
 * Dispose ends that game after the test.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>小满's wheel of the twelve animals: Play, then a tap on the dart, three times a round.</summary>
public sealed class DartWheelTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static ThrowDartManager Stall => ThrowDartManager.instance!;

    private static float Copper => Current.Save.tongCurrency.getValue();

    private TestGame Open(string chapter, float copper)
    {
        game = SavedGame.Continue(chapter, "3_33", ConstPara.GameMode.firstPerson, $$"""{"tongCurrency":{{copper}}}""");
        game.WaitUntil(() => ThrowDartManager.instance is { Node.ActiveInTree: true });
        // Seeded before Play is pressed, so that the darts draw the same numbers on every run.
        Stall.Dice = new(5);
        game.Wait(0.5);
        return game;
    }

    private void Throw(int extraTaps = 0) => new DartWheelSolver(game!).Throw(extraTaps);

    [Fact]
    public void InChapter3AFreeRoundOfThreeDartsIsRecordedAndTapsInFlightThrowNothingMore()
    {
        var play = Open("3", 0);
        play.Shot("darts-start");
        play.Player.Click(Stall.PlayBut!);
        play.Wait(0.5);
        Assert.False(Stall.BackBut!.ActiveInTree || Stall.PlayBut!.ActiveInTree);
        // The four further taps come 0.15 seconds apart; Playindex at 1 afterwards shows that one
        // dart was counted, not five.
        Throw(extraTaps: 4);
        Assert.Equal(1, Stall.Playindex);
        play.Shot("darts-mid");
        Throw();
        Throw();
        play.Shot("darts-won");
        Assert.Contains("32", Current.Player.finishedSmallGame);
        Assert.True(Stall.PlayBut!.ActiveInTree && Stall.BackBut.ActiveInTree);
        Assert.DoesNotContain(Stall.Disk!.Children, child => child.IsAlive());
        Assert.Equal(0, Copper);
        play.Player.AssertTextsFit();
    }

    [Fact]
    public void InChapter4EachRoundCostsTenAndEachDartPaysItsSector()
    {
        var play = Open("4", 30);
        play.Player.Click(Stall.PlayBut!);
        play.Wait(0.2);
        Assert.Equal(20, Copper);
        var expected = 20f;
        for (var dart = 0; dart < 3; dart++)
        {
            Throw(extraTaps: 2);
            var prize = Stall.isconsote(Stall.Dartangle);
            // A dart outside the prize sectors, where isconsote gives -1, still pays EveryMoney;
            // otherwise the sector's index picks the sum from Scores.
            expected += prize == -1 ? Stall.EveryMoney : Stall.Scores[prize];
            Assert.Equal(expected, Copper);
        }

        Assert.DoesNotContain("32", Current.Player.finishedSmallGame);
        Assert.Equal(0, Stall.Playindex);
    }

    /// <summary>
    /// 29 falls in sector 2, yet 30 gives -1: a bound counts as outside.
    /// </summary>
    [Theory]
    [InlineData(30, -1)]
    [InlineData(29, 2)]
    [InlineData(135, 0)]
    [InlineData(200, 1)]
    [InlineData(300, -1)]
    public void ASectorsBoundsBelongToNoPrize(float angle, int prize)
    {
        var play = Open("3", 0);
        Assert.Equal(prize, Stall.isconsote(angle));
    }

    [Fact]
    public void WithTooFewCoinsInChapter4PlayIsRefusedAndTheStallCloses()
    {
        var play = Open("4", 5);
        play.Player.Click(Stall.PlayBut!);
        play.WaitUntil(() => play.Player.Sees(Current.Text("1673")), 5);
        play.WaitUntil(() => ThrowDartManager.instance == null, 10);
        Assert.Equal(5, Copper);
    }
}
