/*
 * Plays two boards on which pieces from the backpack are laid in numbered slots, and checks when
 * each counts as solved. Holding builds a player who has the given tools, Open loads a scene and
 * returns its board by type, and Lay drags tool and slot pairs onto it. A wrongly laid piece is
 * taken out by clicking its slot, and can then be laid elsewhere.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The troupe's tablets and the herb shop's jars: two ordering boards, each played through to its answer.</summary>
public sealed class TabletAndShelfTests : IDisposable
{
    private static readonly string[] Tablets = ["82", "85", "90", "95", "99", "104", "105"];

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static string Holding(string[] tools)
    {
        var list = string.Join(",", tools.Select(tool => $"\"{tool}\""));
        return $$"""{"hasTools":[{{list}}],"gainedTools":[{{list}}],"finishedSmallGame":[]}""";
    }

    /// <summary>
    /// The wait ends when a board of type T is active, so T must be the board that the scene shows.
    /// </summary>
    private T Open<T>(string scene, string player, string save = "{}")
        where T : SlotBoard
    {
        game = SavedGame.Continue("2", scene, ConstPara.GameMode.firstPerson, save, player);
        game.WaitUntil(() => World.Find<T>() is { Node.ActiveInTree: true });
        game.Step(2);
        return World.Find<T>()!;
    }

    private void Lay(SlotBoard board, params (string Tool, string Slot)[] pieces) => SlotBoardPlay.Lay(game!, board, pieces);

    /// <summary>
    /// All seven niches are filled, but 104 and 90 stand in each other's places, 14 and 15, so a
    /// full board alone does not solve it. Clicking a niche takes its tablet out, and each removal
    /// is played out before the next click.
    /// </summary>
    [Fact]
    public void SevenTabletsWithTwoSwappedDoNothingUntilBothAreTakenOutAndStoodRight()
    {
        var shrine = Open<PaiWeiOrderManager>("2_36", Holding(Tablets));
        game!.Shot("tablets");
        Lay(shrine, ("85", "9"), ("99", "3"), ("95", "4"), ("82", "5"), ("104", "14"), ("90", "15"), ("105", "17"));
        Assert.False(shrine.IsSolved);
        Assert.Equal(Current.Text("1812"), shrine.getGridByGid("5")!.Node.Find("Tablet/paiWeiHud/Text")!.Get<Text>().Value);

        foreach (var niche in new[] { "14", "15" })
        {
            game.Player.Click(shrine.getGridByGid(niche)!);
            new Walkthroughs.HouseWalk(game).PlayOut();
        }

        Assert.Null(shrine.getGridByGid("14")!.Node.Find(PaiWeiOrderManager.PieceName));
        Lay(shrine, ("90", "14"), ("104", "15"));
        Assert.True(shrine.IsSolved);
        Assert.True(shrine.Node.Find("Behind/Mother")!.ActiveInTree);
        game.Shot("tablets-solved");
    }

    [Fact]
    public void TheTabletsHintShowsAfterHalfAMinute()
    {
        var shrine = Open<PaiWeiOrderManager>("2_36", Holding(Tablets));
        Assert.False(shrine.GameTextHintBut!.Node.ActiveInTree);
        game!.Wait(31);
        game.Player.Click(shrine.GameTextHintBut!);
        game.Step(3);
        Assert.True(game.Player.Sees(Current.Text("1885")));
    }

    /// <summary>
    /// Jar 87 first goes into slot 5, where 92 belongs, and later moves to 7. The reopened game
    /// reads its jars from the save, written slot first: 7*87 is jar 87 in slot 7, the reverse of
    /// the pairs given to Lay.
    /// </summary>
    [Fact]
    public void JarsInTheirCubbiesOpenTheDrawersWhateverStandsElsewhereAndStayShownOnceSolved()
    {
        var shelf = Open<ShuJiaOrderManager>("2_37", Holding(["83", "87", "91", "92"]));
        game!.Shot("shelf");
        Lay(shelf, ("83", "1"), ("91", "4"), ("87", "5"));
        Assert.False(shelf.IsSolved);

        // The orchid in the chrysanthemum's cubby: taken out, then the last two set right.
        game.Player.Click(shelf.getGridByGid("5")!);
        new Walkthroughs.HouseWalk(game).PlayOut();
        Lay(shelf, ("92", "5"), ("87", "7"));
        Assert.True(shelf.IsSolved);
        game.Shot("shelf-solved");
        game.Dispose();

        shelf = Open<ShuJiaOrderManager>("2_37", """{"finishedSmallGame":["29"]}""", """{"setCiQiPos":"1*83%4*91%5*92%7*87"}""");
        Assert.NotNull(shelf.getGridByGid("7")!.Node.Find(ShuJiaOrderManager.PieceName));
        Assert.True(shelf.Node.Find("Drawers/Open")!.ActiveInTree);
    }
}
