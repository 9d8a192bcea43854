/*
 * Plays the pinball table by pointer and checks launch strength, stakes and the record of the free
 * round. Open brings up the table under the rules of the wanted chapter, and Launch hands each
 * ball to PinballSolver, which waits for it to come back, checks what its cup paid and returns the
 * cup, or null for none. Table, Purse and Recorded read the live game, so they hold only after
 * Open.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>石头's pinball table: the plunger pulled and let go by pointer, three balls a round, by the stake rule.</summary>
public sealed class PinballTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static BouncyBallManager Table => BouncyBallManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("33");

    private static float Purse => Current.Save.oldDianCurrency.getValue();

    private static bool Seen(string path) => Table.Node.Find(path)!.ActiveInTree;

    /// <summary>
    /// The table at the fair of chapter 3; for chapter 4's rules the save moves on to chapter 4 and the stall is
    /// entered again, as the rule reads the save's chapter at every entry.
    /// </summary>
    private TestGame Open(string chapter, float purse)
    {
        // The list of finished games starts empty, so a later "33" in it can only come from the
        // round played here.
        game = SavedGame.Continue("3", "3_34", ConstPara.GameMode.firstPerson, $$"""{"oldDianCurrency":{{purse}}}""", """{"finishedSmallGame":[]}""");
        game.WaitUntil(() => BouncyBallManager.instance is { Node.ActiveInTree: true });
        if (chapter != "3")
        {
            Current.Save.chacpter = chapter;
            // The purse is set again before the table is re-entered, so the stake is taken from
            // exactly the sum asked for.
            Current.Save.oldDianCurrency.setValue(purse, false);
            Table.Node.SetActive(false);
            Table.Node.SetActive(true);
        }

        game.Step(2);
        return game;
    }

    private int? Launch(int frames) => new PinballSolver(game!).Launch(frames);

    [Fact]
    public void InChapterThreeEveryLaunchIsFullStrengthAndTheThirdBallRecordsTheFreeRound()
    {
        var play = Open("3", 0);
        Assert.False(Seen("HUD/Back") || Seen("HUD/Play") || Table.ZBobject!.Active);
        play.Shot("pinball-start");
        play.Player.AssertTextsFit();
        Assert.NotNull(Launch(1));
        // One frame of pulling is enough for MaxGIndex here, whereas in chapter 4 the force grows
        // with the frames held.
        Assert.Equal(Table.MaxGIndex, Table.LastForce);
        play.Shot("pinball-mid");
        Assert.NotNull(Launch(10));
        Assert.False(Recorded);
        Assert.NotNull(Launch(30));
        Assert.True(Recorded);
        Assert.True(Seen("HUD/Back"));
        Assert.False(Seen("HUD/Play"));
        play.Shot("pinball-won");
    }

    [Fact]
    public void InChapterFourARoundCostsFiftyAndEveryStrengthOfLaunchEndsInACup()
    {
        var play = Open("4", 120);
        Assert.Equal(70, Purse);
        Assert.True(Table.ZBobject!.Active);
        // Nine launches make three rounds. The first is paid for on entry (120 - 50 = 70); isPlay
        // is false once three balls are spent, and Play then has to be clicked for the next.
        foreach (var frames in new[] { 1, 2, 5, 12, 20, 30, 45, 55, 80 })
        {
            if (!Table.isPlay)
            {
                play.Player.Click(Table.Node.Find("HUD/Play")!);
                play.Step(2);
            }

            Assert.NotNull(Launch(frames));
            // Force is GIndex for each frame held, capped at MaxGIndex, so the longest pulls may
            // share one strength.
            Assert.Equal(Math.Min(frames * BouncyBallManager.GIndex, Table.MaxGIndex), Table.LastForce);
        }

        Assert.False(Recorded);
    }

    [Fact]
    public void InChapterFourAPurseShortOfTheStakeClosesTheStallAndKeepsTheMoney()
    {
        var play = Open("4", 30);
        play.Step(2);
        Assert.True(play.Player.Sees(Current.Text("1673")));
        play.WaitUntil(() => !BouncyBallManager.instance.IsAlive(), 5);
        Assert.Equal(30, Purse);
    }
}
