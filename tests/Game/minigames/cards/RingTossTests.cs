/*
 * Plays the ring toss by pointer and checks what the rings win, what a round costs and when the
 * stall closes. Open continues a save and waits for the stall, which in chapter 4 takes the stake
 * of 200 on entry; ThrowAt passes the aiming and charging to RingTossSolver and by default waits
 * 2.2 seconds for the ring to land. Most tests then wait 1.2 seconds more before looking at the
 * prize or the purse. Stall, Notes and Prize read the live game, so Open comes first.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>圈婆's ring toss, thrown by holding and letting go: free in chapter 3, for 新冥钞 in chapter 4.</summary>
public sealed class RingTossTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static FerruleManager Stall => FerruleManager.instance!;

    private static float Notes => Current.Save.newDianCurrency.getValue();

    private static Node Prize(string name) => RingTossSolver.Prize(name);

    private TestGame Open(string chapter, float notes)
    {
        game = SavedGame.Continue(chapter, "3_32", ConstPara.GameMode.firstPerson, $$"""{"newDianCurrency":{{notes}}}""");
        game.WaitUntil(() => FerruleManager.instance is { Node.ActiveInTree: true });
        game.Wait(0.5);
        return game;
    }

    private void ThrowAt(Vector3 point, bool land = true, double late = 0) => new RingTossSolver(game!).ThrowAt(point, land, late);

    [Fact]
    public void InChapter3ThreeFreeRingsWinWhatTheyLandOnAndTheRoundIsRecorded()
    {
        var play = Open("3", 0);
        play.Shot("ring-start");
        // Aimed about 0.36 off the centre, to show that a ring need not land exactly on a prize to
        // win it.
        ThrowAt(Prize("Lotus").LocalPosition + new Vector3(0.3f, -0.2f, 0));
        play.Wait(1.2);
        Assert.False(Prize("Lotus").Active);
        ThrowAt(Prize("Horse").LocalPosition);
        play.Wait(1.2);
        Assert.False(Prize("Horse").Active);

        // A ring with no strength lands where it started, on nothing.
        play.Player.Click(Reach.CentreOf(Stall.Node.Find("Mat")!));
        play.Wait(2.5);
        play.Shot("ring-won");
        Assert.Contains("31", Current.Player.finishedSmallGame);
        Assert.True(Stall.BackBut!.ActiveInTree);
        Assert.False(Stall.PlayBut!.ActiveInTree);
        Assert.Equal(0, Notes);
        play.Player.AssertTextsFit();
    }

    [Theory]
    [InlineData("Lotus")]
    [InlineData("Horse")]
    [InlineData("Incense")]
    public void AThrowAQuarterSecondLateOnBothTheAimAndTheChargeStillWins(string prize)
    {
        var play = Open("3", 0);
        // The delay is applied twice, once after the arrow lines up and once after the bar reaches
        // its charge, so both errors add up in one throw.
        ThrowAt(Prize(prize).LocalPosition, late: 0.25);
        play.Wait(1.2);
        Assert.False(Prize(prize).Active);
    }

    [Fact]
    public void InChapter4ARoundCostsItsStakePrizesPayAndLeavingAtOnceStillPaysTheLastRing()
    {
        var play = Open("4", 250);
        // 250 less the stake of 200.
        Assert.Equal(50, Notes);
        ThrowAt(Prize("Money").LocalPosition);
        play.Wait(1.2);
        // The money prize pays 80 on top of the 50 left.
        Assert.Equal(130, Notes);
        // A point straight above the start, away from the prizes: the purse must stay at 130.
        ThrowAt(Stall.CircleStartPos + new Vector3(0, 6, 0));
        play.Wait(1.2);
        Assert.Equal(130, Notes);

        // The third ring on the house: the round is over at once, and she leaves before it has faded.
        ThrowAt(Prize("House").LocalPosition);
        // Checked straight after landing, without the usual further wait, so that she can leave
        // while the prize is still fading.
        Assert.True(Stall.BackBut!.ActiveInTree && Stall.PlayBut!.ActiveInTree);
        play.Player.Click(Stall.BackBut);
        play.WaitUntil(() => FerruleManager.instance == null, 10);
        // The house adds 600 to the 130, and that sum must survive the stall being closed early.
        Assert.Equal(730, Notes);
        Assert.DoesNotContain("31", Current.Player.finishedSmallGame);
    }

    [Fact]
    public void InChapter4ALosingRoundLeavesTooLittleForAnotherAndTheStallSendsHerAway()
    {
        var play = Open("4", 300);
        Assert.Equal(100, Notes);
        for (var ring = 0; ring < 3; ring++)
        {
            // A click lets go at once, so the ring has no charge and wins nothing.
            play.Player.Click(Reach.CentreOf(Stall.Node.Find("Mat")!));
            play.Wait(2.5);
        }

        play.Shot("ring-lost");
        Assert.Equal(100, Notes);
        // The 100 left is below the stake of 200, so Play brings the notice and then closes the
        // stall without taking anything.
        play.Player.Click(Stall.PlayBut!);
        play.WaitUntil(() => play.Player.Sees(Current.Text("1673")), 5);
        play.WaitUntil(() => FerruleManager.instance == null, 10);
        Assert.Equal(100, Notes);
    }

    [Fact]
    public void WithNoMoneyInChapter4SheCannotPlayAtAll()
    {
        // 150 does not cover the stake on entry, so the stall closes with no click from her.
        var play = Open("4", 150);
        play.WaitUntil(() => FerruleManager.instance == null, 10);
        Assert.Equal(150, Notes);
    }
}
