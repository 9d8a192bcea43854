using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames;

/// <summary>
/// The Skip button of every grid and logic game, as the player meets it: offered on the desktop in the story
/// difficulty and on a phone, never in the hard difficulty, and never by the games that write their own id; and the
/// desktop's text hint of those that have one.
/// </summary>
public sealed class SkipAndHintTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static MainManager Hub => MainManager.instance;

    private static MiniGame Manager => Hub.Scene!.TryGet<MiniGame>()!;

    private static bool SkipShown => Manager.SkipBut is { } skip && skip.Node.ActiveInTree;

    private static bool Recorded(ConstPara.smallGame id) => Current.Player.finishedSmallGame.Contains(Numbers.Text((int)id));

    private void Open(string chapter, string eid, Platform platform) =>
        game = CloseUp.Open(chapter, eid, "[]", () => Hub.Scene?.TryGet<MiniGame>() is { Node.ActiveInTree: true }, platform);

    /// <summary>The close-up opened afresh, as its room's point opens it.</summary>
    private void Reopen(string eid)
    {
        Hub.LoadScene(eid, ConstPara.GameMode.firstPerson, false);
        game!.Step(3);
    }

    // The last column says whether a skip records the game at once: a game of two stages skips only the first, and
    // the floor records once its pole has risen.
    [Theory]
    [InlineData("3", "3_40", true, true)]
    [InlineData("0", "0_32", true, true)]
    [InlineData("3", "3_35", true, true)]
    [InlineData("3", "3_38", true, true)]
    [InlineData("2", "2_30", true, false)]
    [InlineData("1", "1_44", true, false)]
    [InlineData("0", "0_31", true, true)]
    [InlineData("2", "2_34", true, true)]
    [InlineData("1", "1_31", true, true)]
    [InlineData("2", "2_32", true, false)]
    [InlineData("3", "3_31", true, true)]
    [InlineData("1", "1_32", true, true)]
    [InlineData("3", "3_39", true, true)]
    [InlineData("2", "2_31", true, true)]
    [InlineData("4", "4_32", false, false)]
    [InlineData("4", "4_35", false, false)]
    [InlineData("4", "4_30", false, false)]
    [InlineData("4", "4_40", false, false)]
    [InlineData("4", "4_41", false, false)]
    public void OfferedInTheStoryDifficultyAndOnPhonesButNeverInTheHardOne(string chapter, string eid, bool offered, bool recordsAtOnce)
    {
        Open(chapter, eid, Platform.Windows);
        Assert.Equal(offered, SkipShown);
        var id = Manager.Id;
        Assert.NotEqual(ConstPara.smallGame.none, id);

        // The hard difficulty, chosen at a new game, hides it from the close-up's next opening on.
        Current.Save.difficulty = ConstPara.difficultyMode.chenjin;
        Reopen(eid);
        Assert.Equal(id, Manager.Id);
        Assert.False(SkipShown);

        // Back in the story difficulty, a press solves it.
        Current.Save.difficulty = ConstPara.difficultyMode.juqing;
        Reopen(eid);
        Assert.Equal(offered, SkipShown);
        if (offered)
        {
            game!.Player.Click(Manager.SkipBut!);
            game.Step(2);
            Assert.Equal(recordsAtOnce, Recorded(id));
        }

        game!.Dispose();

        // A phone offers the same games; a press asks for the reward and changes nothing by itself.
        Open(chapter, eid, Platform.Android);
        Assert.Equal(offered, SkipShown);
        if (offered)
        {
            game!.Player.Click(Manager.SkipBut!);
            game.Step(2);
            Assert.Equal([ConstPara.adAwardType.gameSkip, id], AdvertisingManager.instance!.adParm!);
            Assert.False(Recorded(id));
            Assert.False(Manager.isEnd);
        }
    }

    [Theory]
    [InlineData("3", "3_35", "1881")]
    [InlineData("3", "3_38", "1886")]
    [InlineData("2", "2_34", "1882")]
    [InlineData("1", "1_31", "1878")]
    [InlineData("2", "2_32", "1884")]
    public void TheDesktopOffersTheTextHintAfterHalfAMinuteAndAPhoneNever(string chapter, string eid, string text)
    {
        Open(chapter, eid, Platform.Windows);
        var hint = Manager.GameTextHintBut!.Node;
        Assert.False(hint.ActiveInTree);
        game!.Wait(29);
        Assert.False(hint.ActiveInTree);
        game.Wait(1.5);
        Assert.True(hint.ActiveInTree);
        game.Player.Click(hint);
        game.Step(3);
        Assert.True(game.Player.Sees(Current.Text(text)));
        game.Dispose();

        Open(chapter, eid, Platform.Android);
        game!.Wait(31);
        Assert.False(Manager.GameTextHintBut!.Node.ActiveInTree);
    }
}
