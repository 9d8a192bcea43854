/*
 * Plays the card table by pointer through PokerSolver and checks its money, its turns and the
 * ranking of hands. Open continues a save, waits for the table and seeds its dice; a hand then
 * goes from BasicsCard, which takes the ante, to GetCard, which deals, and on through calls,
 * raises, comparisons or a fold until isSettled. The money tests compare Total before and after a
 * hand, since coins may only change seats. The tests of Hands need no game: they parse or build
 * cards and call Evaluate and Compare directly.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>崔三爷's card table, played by pointer: the rigged hand of chapter 3 and the real stakes of chapter 4.</summary>
public sealed class PokerTests : IDisposable
{
    /// <summary>
    /// Stays null in the tests that only rank cards, which is why Dispose allows for null.
    /// </summary>
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static GoldenFlowerManager Table => GoldenFlowerManager.instance!;

    private static float Dao => Current.Save.daoCurrency.getValue();

    private TestGame Open(string chapter, float dao, int seed = 1)
    {
        game = SavedGame.Continue(chapter, "3_37", ConstPara.GameMode.firstPerson, $$"""{"daoCurrency":{{dao}}}""");
        game.WaitUntil(() => GoldenFlowerManager.instance is { Node.ActiveInTree: true });
        // The seed goes in before the first deal, so a test meets the same run of hands each time;
        // the tests that fold until a strong hand comes rely on it.
        Table.Dice = new(seed);
        game.Wait(1);
        return game;
    }

    private void Press(string control) => new PokerSolver(game!).Press(control);

    private static bool Shows(string control) => PokerSolver.Shows(control);

    /// <summary>Waits out the computer players' turn.</summary>
    private void AwaitTurn() => new PokerSolver(game!).AwaitTurn();

    /// <summary>
    /// Leaves out the pot, so two readings can be compared only when the stakes are back in purses:
    /// before the ante and after settling. In the middle of a hand Jackpot has to be added.
    /// </summary>
    private float Total => Dao + Table.NpcSeats.Sum(npc => npc.PlayerCurrency);

    /// <summary>Plays the hand out by pointer: compares while she can, calls, and shows down with two left.</summary>
    private void PlayOut() => new PokerSolver(game!).PlayOut();

    /// <summary>
    /// Strictly above zero against every seat, folded or not: a tie does not count as the best
    /// hand.
    /// </summary>
    private bool SheHoldsTheBest() => Table.NpcSeats.All(npc =>
        Hands.Compare(Table.PlayerSeat.CardType, Table.PlayerSeat.Hand.ConvertAll(card => card.card), npc.CardType, npc.Hand.ConvertAll(card => card.card)) > 0);

    [Fact]
    public void InChapter4SheFoldsWeakHandsUntilAStrongOneWinsThePotAndNoCoinIsMadeOrLost()
    {
        var play = Open("4", 1000, seed: 7);
        var total = Total;
        var hands = 0;
        while (true)
        {
            Press("BasicsCard");
            Press("GetCard");
            Press("ReadCard");
            hands++;
            // The limit of 40 hands keeps the loop from running for ever; if it is what ended the
            // loop, the assertion after it fails.
            if (SheHoldsTheBest() || hands == 40)
            {
                break;
            }

            Press("FoldCard");
            play.WaitUntil(() => Table.isSettled, 120);
            play.Wait(1.5);
            Assert.Equal(total, Total);
            Assert.False(Shows("FoldCard") || Shows("ReadCard"));
            Press("AgainGamre");

            // A computer player gone below 200 sits down with a new purse.
            total = Total;
        }

        Assert.True(SheHoldsTheBest());
        play.Shot("poker-4-mid");
        var lastGain = 0f;
        // Keeps only the latest change of her purse. Her calls lower it during the hand, and the
        // pot paid at the end overwrites them, so lastGain is left holding the winnings.
        Current.Save.daoCurrency.updateWithLast += (now, last) => lastGain = now - last;
        PlayOut();
        Assert.True(Table.isSettled);
        play.Shot("poker-4-won");
        // Jackpot still reads the sum paid out after settling, which is another reason why Total
        // does not include it.
        Assert.Equal(Table.Jackpot, lastGain);
        Assert.Equal(total, Total);
        Assert.DoesNotContain("38", Current.Player.finishedSmallGame);
        Assert.True(Shows("AgainGamre") && Table.ReturnBut!.ActiveInTree);
    }

    [Fact]
    public void FoldingWhileTheLoserOfHerComparisonStillSitsFoldsHerOnceAndPaysHerNothing()
    {
        var play = Open("4", 1000, seed: 7);
        for (var hands = 0; hands < 40; hands++)
        {
            Press("BasicsCard");
            Press("GetCard");
            Press("ReadCard");
            if (SheHoldsTheBest())
            {
                break;
            }

            Press("FoldCard");
            play.WaitUntil(() => Table.isSettled, 120);
            play.Wait(1.5);
            Press("AgainGamre");
        }

        // Round 1 called; in round 2 she beats one player and calls, so that three are in for round 3.
        Press("CopyValue");
        AwaitTurn();
        // The click on a seat picks the opponent, and ContrastCard then compares with him; the
        // seat has to come first.
        play.Player.Click(Reach.CentreOf(Table.NpcSeats.First(npc => !npc.isOut).Node));
        play.Wait(0.2);
        Press("ContrastCard");
        play.Wait(1.2);
        Press("CopyValue");
        AwaitTurn();
        // Three still in means that her fold below leaves a hand for the others to finish.
        Assert.Equal(3, Table.RoundPlayer);

        // She beats the next, and folds before he has left the table.
        var total = Total + Table.Jackpot;
        var purse = Dao;
        play.Player.Click(Reach.CentreOf(Table.NpcSeats.First(npc => !npc.isOut).Node));
        play.Wait(0.2);
        Press("ContrastCard");
        // Only the 0.2 seconds inside Press separate the two, where the earlier comparison was
        // given 1.2 more, so the beaten player is still seated when she folds.
        Press("FoldCard");
        Assert.False(Shows("FoldCard"));
        play.WaitUntil(() => Table.isSettled, 120);
        play.Wait(1.5);
        Assert.Equal(purse, Dao);
        Assert.Equal(total, Total);
        Assert.True(Table.PlayerSeat.isOut);
        Assert.True(Table.RoundPlayer >= 0);
    }

    [Fact]
    public void AllInAndFoldedSheLosesEverythingOnceAndCannotPayTheNextAnte()
    {
        var play = Open("4", 40, seed: 3);
        var total = Total;
        Press("BasicsCard");
        Press("GetCard");
        Press("BottomPour");
        Press("ChipAll");
        // The ante of 15 has left 25 of her 40, and ChipAll pushes in all of it.
        Assert.Equal("25", Table.BottomPourText!.Value);
        // Each press on the pushed sum takes back 5: 25, 20, 15. ChipAll then fills it up to 25
        // again, so confirming empties her purse.
        Press("BottomPourValue");
        Press("BottomPourValue");
        Assert.Equal("15", Table.BottomPourText.Value);
        Press("ChipAll");
        play.Shot("poker-4-raise");
        Press("ConfirmValue");
        Assert.Equal(0, Dao);
        AwaitTurn();
        Press("FoldCard");
        // Read after her fold, as the ceiling for the check below: from here on the number of
        // players still in may fall but not rise.
        var seats = Table.RoundPlayer;
        play.WaitUntil(() => Table.isSettled, 120);
        play.Wait(1.5);
        play.Shot("poker-4-lost");
        Assert.Equal(0, Dao);
        Assert.Equal(total, Total);

        // The fold is spent and hidden: pressing where it stood folds no one again and pays no one.
        Assert.False(Shows("FoldCard") || Shows("ReadCard"));
        var purses = Table.NpcSeats.ConvertAll(npc => npc.PlayerCurrency);
        // Clicked directly, because Press throws when the control is hidden.
        play.Player.Click(Reach.CentreOf(Table.FoldCardBut!));
        play.Wait(1.5);
        Assert.Equal(purses, Table.NpcSeats.ConvertAll(npc => npc.PlayerCurrency));
        Assert.True(Table.RoundPlayer <= seats);

        Press("AgainGamre");
        // With nothing in her purse the ante of 15 is refused: the notice appears, BasicsCard
        // stays and no deal is offered.
        Press("BasicsCard");
        Assert.True(play.Player.Sees(Current.Text("1673")));
        Assert.True(Shows("BasicsCard"));
        Assert.False(Shows("GetCard"));
    }

    [Fact]
    public void ARaiseBelowTheStakeIsRefusedWithThePanelOpenAndOneEqualToItLeavesTheStake()
    {
        var play = Open("4", 1000, seed: 5);
        Press("BasicsCard");
        Press("GetCard");
        var (stake, purse) = (Table.CallJetton, Dao);
        Press("BottomPour");
        // Confirmed with no chip pushed in, which is below the stake: the notice names the stake,
        // the panel stays open and nothing is paid.
        Press("ConfirmValue");
        Assert.True(play.Player.Sees(Current.Text("1822") + Numbers.Text(stake)));
        Assert.True(Shows("ConfirmValue"));
        Assert.Equal(purse, Dao);

        // One chip brings the panel exactly to the stake. That is accepted as a plain call, so
        // CallJetton stays as it was and her purse falls by the stake.
        Press("Chip5");
        Assert.Equal(Numbers.Text(stake), Table.BottomPourText!.Value);
        Press("ConfirmValue");
        Assert.False(Shows("ConfirmValue"));
        Assert.Equal(stake, Table.CallJetton);
        Assert.Equal(purse - stake, Dao);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void SeededHandsPlayedWithRandomLegalPressesAlwaysEndAndNoPurseGoesBelowNothing(int seed)
    {
        var play = Open("4", 300, seed);
        var total = Total;
        // The same seed drives the clicks and the table, so a failing run can be repeated from its
        // number.
        var clicks = new Random(seed);
        string[] moves = ["ReadCard", "FoldCard", "CopyValue", "BottomPour", "Chip5", "Chip50", "ChipAll", "BottomPourValue", "ClearValue", "ConfirmValue", "SkipCard", "ContrastCard", "OpenCard"];
        Press("BasicsCard");
        Press("GetCard");
        for (var step = 0; step < 200 && !Table.isSettled; step++)
        {
            // About one step in four first picks an opponent who is still in, without which
            // ContrastCard would have nobody chosen to compare with.
            if (clicks.Next(4) == 0 && Table.NpcSeats.FindAll(npc => !npc.isOut) is { Count: > 0 } inHand)
            {
                play.Player.Click(Reach.CentreOf(inHand[clicks.Next(inHand.Count)].Node));
                play.Wait(0.2);
            }

            // Filtered at each step to the controls now on the table, so only presses open to a
            // player are tried, and Press does not throw for a hidden one.
            var shown = moves.Where(Shows).ToList();
            if (shown.Count > 0)
            {
                Press(shown[clicks.Next(shown.Count)]);
            }

            play.Wait(0.5);
            Assert.True(Dao >= 0 && Table.NpcSeats.All(npc => npc.PlayerCurrency >= 0));
        }

        // The steps may run out, or she may have folded, before the hand is over; the computer
        // players then get time to finish it, so that the pot is back in a purse for the total.
        play.WaitUntil(() => Table.isSettled, 120);
        play.Wait(1.5);
        Assert.Equal(total, Total);
    }

    /// <summary>
    /// Going by these rows, GoldenFlower is three of one rank, SameColor three of one suit out of
    /// sequence, and Scatter nothing at all. The ace is 14 and makes no run with 3 and 2.
    /// </summary>
    [Theory]
    [InlineData("14H 3S 2D", ConstPara.CardType.Scatter)]
    [InlineData("14S 13S 12S", ConstPara.CardType.SameColorStraight)]
    [InlineData("5H 9S 5D", ConstPara.CardType.TwoCard)]
    [InlineData("9H 9S 9D", ConstPara.CardType.GoldenFlower)]
    [InlineData("4H 3S 2D", ConstPara.CardType.Straight)]
    [InlineData("13H 9H 2H", ConstPara.CardType.SameColor)]
    public void HandsFallIntoTheirKinds(string hand, ConstPara.CardType kind) => Assert.Equal(kind, Hands.Evaluate(Parse(hand)).Type);

    /// <summary>
    /// Pairs compare by the pair first and the odd card second: 5-5-9 beats 5-5-8 but loses to
    /// 6-6-2. Three of a rank beats even the ace-high run in one suit, and one suit beats a plain
    /// run.
    /// </summary>
    [Theory]
    [InlineData("5H 9S 5D", "5S 5C 8D", 1)]
    [InlineData("5H 9S 5D", "6S 6C 2D", -1)]
    [InlineData("9H 9S 9D", "14S 13S 12S", 1)]
    [InlineData("13H 9S 5D", "13S 9C 5H", 0)]
    [InlineData("13H 9H 2H", "14S 13D 12C", 1)]
    [InlineData("4S 3S 2S", "14H 13H 10H", 1)]
    public void TheHigherHandWinsAndSuitsNeverBreakATie(string a, string b, int sign)
    {
        var (aType, aOrder) = Hands.Evaluate(Parse(a));
        var (bType, bOrder) = Hands.Evaluate(Parse(b));
        // Only the sign is checked, as Compare may return any size of number.
        Assert.Equal(sign, Math.Sign(Hands.Compare(aType, aOrder, bType, bOrder)));
    }

    [Fact]
    public void EveryOneOfThe22100HandsFallsIntoItsKind()
    {
        // Counted by hand: 11 runs of three ranks (A-2-3 is none), 4 suits; pairs 13 x 6 x 48; trips 13 x 4.
        var deck = Enumerable.Range(2, 13).SelectMany(rank => Enum.GetValues<ConstPara.FlowerType>().Select(suit => new CardModle(suit, rank))).ToList();
        var counts = new Dictionary<ConstPara.CardType, int>();
        // With i < j < k each set of three cards comes up once, whatever its order: 52 x 51 x 50 /
        // 6 = 22100.
        for (var i = 0; i < 52; i++)
        {
            for (var j = i + 1; j < 52; j++)
            {
                for (var k = j + 1; k < 52; k++)
                {
                    var type = Hands.Evaluate([deck[i], deck[j], deck[k]]).Type;
                    counts[type] = counts.GetValueOrDefault(type) + 1;
                }
            }
        }

        Assert.Equal(44, counts[ConstPara.CardType.SameColorStraight]);
        // Each run can be suited in 4 x 4 x 4 = 64 ways, giving 704; the 44 in one suit are a kind
        // of their own, which leaves 660.
        Assert.Equal(11 * 64 - 44, counts[ConstPara.CardType.Straight]);
        // 286 is the number of ways to choose 3 ranks from 13; four suits make 1144, less the same
        // 44 runs, so 1100.
        Assert.Equal(4 * 286 - 44, counts[ConstPara.CardType.SameColor]);
        Assert.Equal(3744, counts[ConstPara.CardType.TwoCard]);
        Assert.Equal(52, counts[ConstPara.CardType.GoldenFlower]);
        // What is left over, 16500, so the six counts together account for the whole deck.
        Assert.Equal(22100 - 44 - 660 - 1100 - 3744 - 52, counts[ConstPara.CardType.Scatter]);
    }

    [Fact]
    public void TheRiggedHandOfChapter3PaysHerOnceAndThenLetsHerLeave()
    {
        var play = Open("3", 100);
        play.Shot("poker-start");
        Assert.True(play.Player.Sees(Current.Text("1824")));
        Press("Rule");
        play.Shot("poker-rules");
        play.Player.AssertTextsFit();
        Press("RuleReturn");
        Assert.False(Table.RuleText!.ActiveInTree);
        Press("BasicsCard");
        // The ante is 15 here too, taken before any card is dealt.
        Assert.Equal(85, Dao);
        Press("GetCard");
        Assert.Equal(ConstPara.CardType.GoldenFlower, Table.PlayerSeat.CardType);
        Assert.False(Shows("ReadCard") || Shows("FoldCard") || Shows("BottomPour"));
        Press("CopyValue");
        AwaitTurn();

        // Every computer player has looked: each stakes eleven times the call, which stays 5.
        Assert.All(Table.NpcSeats, npc => Assert.Equal(55, npc.BottomPourValue));
        Assert.Equal(5, Table.CallJetton);
        play.Shot("poker-mid");
        PlayOut();
        play.Shot("poker-won");
        Assert.Contains("38", Current.Player.finishedSmallGame);
        Assert.True(Dao >= 400);
        Assert.True(Shows("HUD/Back") || Table.ReturnBut!.ActiveInTree);
        Assert.False(Shows("ReadCard") || Shows("FoldCard") || Shows("AgainGamre") || Shows("BasicsCard"));
        play.Player.AssertTextsFit();
    }

    [Fact]
    public void OnceTheRiggedHandIsWonTheChapter3TableDealsNoMore()
    {
        // Continued directly instead of through Open, because the save has to list game "38" as
        // already finished.
        game = SavedGame.Continue("3", "3_37", ConstPara.GameMode.firstPerson, """{"daoCurrency":470}""", """{"finishedSmallGame":["38"]}""");
        game.WaitUntil(() => GoldenFlowerManager.instance is { Node.ActiveInTree: true });
        game.Wait(1);
        Assert.True(game.Player.Sees(Current.Text("1823")));
        Assert.False(Shows("BasicsCard"));
        Assert.True(Table.ReturnBut!.ActiveInTree);
        game.Shot("poker-done");
    }

    [Fact]
    public void OpenedOnItsOwnTheTableSeatsHerWithTheDaoTheBrazierGives()
    {
        // Starts the scene with no save continued, so the purse of 300 comes from the game itself;
        // isplay is awaited because the table has to be ready for the ante.
        game = new TestGame(scene: "3_37");
        game.WaitUntil(() => GoldenFlowerManager.instance is { isplay: true });
        Assert.Equal(300, Dao);
        Assert.True(Shows("BasicsCard"));
    }

    [Fact]
    public void TooPoorForTheTableSheIsSentToTheBrazier()
    {
        // One short of the 40 with which another test sits down and plays.
        var play = Open("4", 39);
        play.WaitUntil(() => play.Player.Sees(Current.Text("133780")));
        play.Shot("poker-poor");
        // The talk has to be read to its end before the table closes.
        play.ReadTalks();
        play.WaitUntil(() => GoldenFlowerManager.instance == null, 10);
        Assert.Equal(39, Dao);
    }

    /// <summary>
    /// The last character is the suit and what stands before it the rank: "14H" gives HongTao and
    /// 14. A letter other than S, C or H becomes FangKuai, so a mistyped suit goes unnoticed.
    /// </summary>
    private static List<CardModle> Parse(string hand) => hand.Split(' ').Select(card => new CardModle(
        card[^1] switch { 'S' => ConstPara.FlowerType.HeiTao, 'C' => ConstPara.FlowerType.MeiHua, 'H' => ConstPara.FlowerType.HongTao, _ => ConstPara.FlowerType.FangKuai },
        int.Parse(card[..^1], System.Globalization.CultureInfo.InvariantCulture))).ToList();
}
