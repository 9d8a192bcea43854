/*
 * Opens the hint book from the HUD with saves in different states: nothing unlocked, free skips in
 * hand, and every line done. Another test reaches the same panel from a tool in the backpack.
 * Clicks go through game.Player, while the Hint component is read for the picture, page index,
 * arrows and unlock button. Unlocked pages are kept in the save's watchedADs under noteDetail, in
 * the order they were unlocked.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Interface;

/// <summary>
/// The hint book, opened by the HUD's hint button at the gate: the lines of the chain still open, each page
/// unlocked in turn by its button, and the page just unlocked is the one shown.
/// </summary>
public sealed class HintPagesTests
{
    /// <summary>
    /// Looked up on each access, so it follows the canvas of the game the running test has started.
    /// </summary>
    private static Hint Book => Canvas_Main.instance.Hint_!.Get<Hint>();

    private static string Shown => Book.HintImage!.Picture!.Name;

    /// <summary>
    /// Asks for ActiveInTree, so an arrow under a hidden parent counts as hidden too.
    /// </summary>
    private static bool Arrow(Button? arrow) => arrow!.Node.ActiveInTree;

    [Fact]
    public void OnWindowsEachPressUnlocksAPageAndTheBookOpensAtIt()
    {
        using var game = SavedGame.Continue("0", "0_0", ConstPara.GameMode.hor);
        game.Player.Click(game.Canvas.HintBut!);
        game.Step(2);

        // Nothing unlocked yet: one locked page, on the book's own paper, with no arrows.
        Assert.Equal("blank", Shown);
        Assert.True(Book.AdvHintBut!.Node.ActiveInTree);
        Assert.False(Arrow(Book.leftWarning) || Arrow(Book.rightWarning));
        Assert.False(Book.AdvHintBut.Node.Find("Hint/tv")!.Active);
        game.Player.AssertTextsFit();
        game.Shot("hint-locked");

        // The expected unlock order, 13 + 17 + 13 = 43 names from Hint_0_01 to Hint_2_13, with the
        // line padded to two digits. A change to the number or order of pages has to be made here
        // as well.
        string[] pages =
        [
            .. Enumerable.Range(1, 13).Select(line => $"Hint_0_{line:00}"), .. Enumerable.Range(1, 17).Select(line => $"Hint_1_{line:00}"),
            .. Enumerable.Range(1, 13).Select(line => $"Hint_2_{line:00}"),
        ];
        for (var i = 0; i < pages.Length; i++)
        {
            game.Player.Click(Book.AdvHintBut!);
            game.Step();
            Assert.Equal(pages[i], Shown);
            Assert.Equal(i, Book.Index);
            // The left arrow needs a page before this one, and the right arrow a page after it,
            // even a locked one: page 0 gives (false, true) and page 42 gives (true, false).
            Assert.Equal((i > 0, i < pages.Length - 1), (Arrow(Book.leftWarning), Arrow(Book.rightWarning)));
            // After the last page there is no locked one to turn to, so the loop ends on the page
            // it has just unlocked.
            if (i < pages.Length - 1)
            {
                // The next page is the locked one, and its button comes up there.
                game.Player.Click(Book.rightWarning!);
                Assert.StartsWith("UINote_default", Shown, StringComparison.Ordinal);
                Assert.True(Book.AdvHintBut!.Node.ActiveInTree);
            }
        }

        game.Shot("hint-page");
        // The whole list is compared in order, so a page recorded twice or out of turn fails here.
        Assert.Equal(pages, Current.Save.watchedADs[ConstPara.adAwardType.noteDetail]);

        // Back to the first page, the unlock button stays away.
        for (var i = 0; i < pages.Length - 1; i++)
        {
            game.Player.Click(Book.leftWarning!);
        }

        Assert.Equal(("Hint_0_01", false, true), (Shown, Arrow(Book.leftWarning), Arrow(Book.rightWarning)));
        Assert.False(Book.AdvHintBut!.Node.ActiveInTree);
        game.Player.Click(Book.offHint!);
        game.Step();
        Assert.False(game.Canvas.Hint_!.Active);
        Counter.Walks(game);
    }

    [Fact]
    public void OnAndroidTheButtonCountsTheFreeSkipsAndOneOfThemUnlocks()
    {
        using var game = SavedGame.Continue("0", "0_0", ConstPara.GameMode.hor, """{"freeAdTimes":2}""", platform: Platform.Android);
        game.Player.Click(game.Canvas.HintBut!);
        game.Step(2);
        var unlock = Book.AdvHintBut!.Node;
        // The label is made from the save's freeAdTimes, 2 here.
        Assert.Equal("X2", unlock.Find("Hint/index")!.Get<Text>().Value);
        Assert.False(unlock.Find("Hint/tv")!.Active);
        game.Shot("hint-android");

        game.Player.Click(unlock);
        game.Step(2);
        // One press spends one skip, 2 to 1, and shows the first page at once.
        Assert.Equal((1, "Hint_0_01"), (Current.Save.freeAdTimes, Shown));
        game.Player.Click(Book.offHint!);
        game.Step();
        Counter.Walks(game);
    }

    [Fact]
    public void AToolsUsePromptShowsOnTheSamePanelAndClosesWithIt()
    {
        using var game = SavedGame.Continue("0", "0_0", ConstPara.GameMode.hor, player: """{"hasTools":["2"],"gainedTools":["2"]}""");
        game.Player.Click(game.Canvas.BackPack!);
        game.Step(2);
        // The save holds a single tool, so the first tile is the one wanted.
        game.Player.Click(game.Canvas.BackPackPanle!.Find("Strip/CanUse/View/Tiles")!.Children[0]);
        game.Player.ClickText("用 法");
        game.Step();
        Assert.True(Book.UseHint!.ActiveInTree);
        // The prompt and the book share the panel, so one must be hidden while the other shows.
        Assert.False(Book.BookHint!.ActiveInTree);
        Assert.True(game.Player.Sees("刻房的门还锁着。"));
        game.Player.AssertTextsFit();
        game.Shot("hint-use");
        game.Player.Click(Book.offHint!);
        game.Step();
        Assert.False(game.Canvas.Hint_!.Active);
        // Closing also empties the text, so this tool's line does not linger in the shared panel.
        Assert.Equal("", Book.HitText!.Value);
    }

    [Fact]
    public void WithEveryLineDoneTheBookSaysThereIsNothing()
    {
        // Finished points that between them close every line of the hint chain. Leaving one out
        // could open a line again, and the book would then offer a page instead of its empty
        // message.
        const string done = """
            {"finishedInteractPoint":["100090*0","103001*0","6*2","100202*1","103201*0","103301*0","103401*0","32*1",
            "103501*0","103601*0","103701*0","30*0","92*0","101390*0","113101*0","110090*0","110190*0","113201*0","151*0","187*0",
            "110402*0","110403*0","110502*0","130*1","131*1","132*1","133*1","160*2","113301*0","245*1","150*1%2",
            "171*1","172*1","173*1","211*1%2%3",
            "122600*0","123001*0","123101*0","123201*0","123301*0","123401*0","123501*0","373*0","123701*0","336*0",
            "123901*0","122801*0","395*0"]}
            """;
        using var game = SavedGame.Continue("0", "0_0", ConstPara.GameMode.hor, player: done);
        game.Player.Click(game.Canvas.HintBut!);
        game.Step(2);
        Assert.True(game.Player.Sees("眼下没有可看的提示。"));
        game.Player.AssertTextsFit();
        // With no line open there is nothing to unlock and no locked page to turn to.
        Assert.False(Book.AdvHintBut!.Node.ActiveInTree || Arrow(Book.rightWarning));
        game.Player.Click(Book.offHint!);
        Assert.False(game.Canvas.Hint_!.Active);
    }
}
