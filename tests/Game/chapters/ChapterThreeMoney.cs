/*
 * Continues saved games in the third act, plays them by keys and pointer, and compares the live
 * save before and after. The theory runs once for each row of Purses: Balance takes a reading, Z
 * starts the brazier's stage, ReadsAlong clicks through it, and a second reading must differ by
 * the gift. The purchase test uses ReadsAlong too, for the stage that follows the sale. In both,
 * the stage must be running before ReadsAlong is called.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Interface;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The third act's money as a player meets it: the brazier at the arch tops up whichever purse runs low, dao first,
/// and buying the screen at 孟掌柜's shelf spends the pawn ticket and closes her panel.
/// </summary>
public sealed class ChapterThreeMoney
{
    /// <summary>
    /// Rows sit on the edges of each limit: 299 dao is low even with the other purses well filled,
    /// while 300 passes on to the next purse. The gift is added whole, so 299 becomes 599 rather
    /// than 300.
    /// </summary>
    public static TheoryData<string, string, float, string> Purses => new()
    {
        // The purse she comes with, the purse that fills, by how much, and what is said.
        { """{"daoCurrency":0}""", "dao", 300, "刀钱" },
        { """{"daoCurrency":299,"tongCurrency":500,"oldDianCurrency":500,"newDianCurrency":5000}""", "dao", 300, "刀钱" },
        { """{"daoCurrency":300,"tongCurrency":0,"oldDianCurrency":0,"newDianCurrency":0}""", "tong", 50, "铜钱" },
        { """{"daoCurrency":300,"tongCurrency":50,"oldDianCurrency":0,"newDianCurrency":0}""", "oldDian", 200, "旧冥钞" },
        { """{"daoCurrency":300,"tongCurrency":50,"oldDianCurrency":200,"newDianCurrency":599}""", "newDian", 600, "新冥钞" },
        { """{"daoCurrency":300,"tongCurrency":50,"oldDianCurrency":200,"newDianCurrency":600}""", "none", 0, "留给爹" },
    };

    /// <summary>
    /// The "none" row falls to the last arm, the sum of the four purses, so a gift of 0 shows that
    /// the total did not move. A misspelt purse name would land there as well.
    /// </summary>
    private static float Balance(string purse) => purse switch
    {
        "dao" => Current.Save.daoCurrency.getValue(),
        "tong" => Current.Save.tongCurrency.getValue(),
        "oldDian" => Current.Save.oldDianCurrency.getValue(),
        "newDian" => Current.Save.newDianCurrency.getValue(),
        _ => Current.Save.daoCurrency.getValue() + Current.Save.tongCurrency.getValue() + Current.Save.oldDianCurrency.getValue() + Current.Save.newDianCurrency.getValue(),
    };

    /// <summary>Reads the stage's talks to their end, a click a board; whether the words were on one of them.</summary>
    internal static bool ReadsAlong(TestGame game, string words)
    {
        var seen = false;
        // With no stage running the loop is skipped and the answer is false. The limit counts
        // passes, and a pass that finds a board takes four steps instead of one.
        for (var frame = 0; StageManager.instance.stage != null; frame++)
        {
            Assert.True(frame < 30 * Time.FramesPerSecond, "The stage does not end.");
            if (game.Canvas.talkingPanle is { ActiveInTree: true } board)
            {
                game.Step(3);
                // Accumulates, so a later board without the words cannot undo an earlier match.
                seen |= game.Player.Sees(words);
                game.Player.Click(board.Find("TalkingBk") ?? board);
            }

            game.Step();
        }

        return seen;
    }

    [Theory]
    [MemberData(nameof(Purses))]
    public void TheBrazierFillsTheLowPurseDaoFirstAndLeavesAFullOneAlone(string save, string purse, float gift, string words)
    {
        // The arrival 130000 is marked as finished, so the stage awaited below is the brazier's.
        using var game = SavedGame.Continue("3", "3_0", ConstPara.GameMode.hor, save, """{"finishedInteractPoint":["130000*0"]}""");
        var walk = new HouseWalk(game);
        var before = Balance(purse);
        walk.WalkUntil("130002", () => MainManager.instance.Player!.Get<PlayerManager>().curInteractModle?.iid == "130002");
        if (purse == "dao")
        {
            game.Shot("market-brazier");
        }

        game.Player.Press(Key.Z);
        game.WaitUntil(() => StageManager.instance.stage != null, 2);
        Assert.True(ReadsAlong(game, words), words);
        Assert.Equal(before + gift, Balance(purse));
        walk.AssertCleanLog();
    }

    [Fact]
    public void BuyingTheScreenSpendsTheTicketClosesHerPanelAndDipsTheLanterns()
    {
        using var game = SavedGame.Continue(
            "3", "3_1", ConstPara.GameMode.hor, """{"virtuallyGameTimeMinite":980,"daoCurrency":300}""",
            """{"hasTools":["502"],"gainedTools":["502"],"finishedInteractPoint":["133701*0"]}""");
        var walk = new HouseWalk(game);
        var people = new ChapterThreeMarketPeople(game, walk);
        walk.WalkUntil("200100", () => MainManager.instance.Player!.Get<PlayerManager>().curInteractModle?.iid == "200100");
        people.Meet("200100");
        people.Game("看 货");
        var market = MarketManager.instance!;
        game.Player.ClickText("亮子");
        game.Player.ClickText("买下");
        game.Step(2);
        Assert.Contains("138", Current.Player.hasTools);
        Assert.Equal(0, Current.Save.daoCurrency.getValue());
        game.Shot("market-screen-bought");
        // The stage starts only once this explanation is clicked away; the ticket is checked after
        // that stage, the price before it.
        game.Player.Click(game.Canvas.ExplainPanle!);
        game.WaitUntil(() => StageManager.instance.stage != null, 2);
        Assert.True(ReadsAlong(game, "暗了一暗"));
        Assert.True(Current.HasFinished("568", "0"));
        Assert.DoesNotContain("502", Current.Player.hasTools);
        // Nothing here clicks Quit or the shelf's return button, so the sale's own stage must have
        // closed both.
        Assert.False(Counter.Panel.DialoguePanel is { ActiveInTree: true });
        Assert.False(market.Node.ActiveInTree);
        Assert.Null(StageManager.instance.stage);
        walk.AssertCleanLog();
    }
}
