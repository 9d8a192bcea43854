/*
 * Checks how gained pages reach the player: a gainNote command raises the notice, the badge and
 * the save's isHaveNewNote flag, and opening the book clears badge and flag together. Pages are
 * gained either by triggering a made-up point 900 or by filling gainedNotePages directly, which
 * skips the command. The book builds its tabs when it opens, so the tests step a few frames after
 * pressing the button.
 */
using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui.Notebook;

/// <summary>The notebook: the notice and badge of a new page, its entries seven to a tab, and the page it opens on.</summary>
public sealed class NotebookTests : IDisposable
{
    private readonly TestGame game = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts from its own new game and
    /// disposes it at the end.
    /// </summary>
    public NotebookTests() => game.StartNewGame();

    public void Dispose() => game.Dispose();

    private Canvas_Main Canvas => game.Canvas;

    private Node Book => Canvas.BookPanel!;

    private Node Badge => Canvas.NoteBookBut!.Node.Children[0];

    [Fact]
    public void AGainedNoteShowsTheNoticeAndTheBadgeAndTheNotebookOpensOnItAndClearsThem()
    {
        // A point with an empty term and one stage, put into the loaded table so that triggering
        // it gains note 0, the page shown later as 笔记1.
        DataManager.Instance.interacts["900"] = new(JsonElement.Parse("""{"id":"900","terms":[{"term":""}],"cmds":[{"cmd":"gainNote*0*false"}],"desTerms":null}"""));
        MainManager.instance.additiveTriggerInteractivePoint("900");
        game.Step();

        Assert.True(game.Player.Sees("记进了笔记"));
        Assert.True(Badge.Active && Current.Save.isHaveNewNote);
        game.Shot("note-gained");
        // The notice goes away by itself within these three seconds; the badge stays until the
        // book is opened.
        game.Wait(3);
        Assert.False(Canvas.commonPanle!.Find("GainNoteTips")!.Active);

        game.Player.Click(Canvas.NoteBookBut!);
        game.Step(3);
        Assert.True(Book.Active && Canvas.isOpenNote);
        Assert.False(Badge.Active || Current.Save.isHaveNewNote);
        Assert.True(game.Player.Sees("笔记1") && game.Player.Sees("只唱过三折"));
        Assert.Equal("UINote_0_ch", Book.Find("Book/Page/Picture")!.Get<Image>().Picture!.Name);
        game.Shot("notebook");
        game.Player.AssertTextsFit();

        game.Player.Click(Book.Find("Book/Close")!);
        Assert.False(Book.Active || Canvas.isOpenNote);
    }

    [Fact]
    public void TheBadgeFollowsTheSaveThatIsContinuedAndNotTheGameLeftForTheTitle()
    {
        DataManager.Instance.interacts["900"] = new(JsonElement.Parse("""{"id":"900","terms":[{"term":""}],"cmds":[{"cmd":"gainNote*0*false"}],"desTerms":null}"""));
        MainManager.instance.additiveTriggerInteractivePoint("900");
        game.Step();
        Assert.True(Badge.Active);
        SavedGame.SaveAndContinue(game);
        Assert.True(Badge.Active && Current.Save.isHaveNewNote);

        // Only the save's flag is cleared and the badge is left lit, so it goes out only if
        // continuing reads the flag afresh.
        Current.Save.isHaveNewNote = false;
        SavedGame.SaveAndContinue(game);
        Assert.False(Badge.Active);
    }

    [Fact]
    public void LeftOpenForTheTitleTheNotebookIsClosedInTheNextGame()
    {
        game.Player.Click(Canvas.NoteBookBut!);
        game.Step(3);
        Assert.True(Book.ActiveInTree && Canvas.isOpenNote);
        game.BackToTitleAndContinue();
        Assert.False(Book.ActiveInTree || Canvas.isOpenNote);
    }

    [Fact]
    public void EightPagesMakeTwoTabsAndTheBookOpensOnTheEighthWhileTheFirstTabStaysAPressAway()
    {
        // The ids run from UINote_10 to UINote_17. Eight pages at seven to a tab give tabs of 7
        // and 1, and the book opens on the last page, UINote_17.
        Current.Player.gainedNotePages.AddRange(Enumerable.Range(10, 8).Select(id => "UINote_" + id));
        game.Player.Click(Canvas.NoteBookBut!);
        game.Step(3);
        var tabs = Book.Find("Book/Tabs/Entries")!.Children;
        var numbers = Book.Find("Book/Tabs/Numbers")!.Children;

        Assert.Equal([7, 1], tabs.Select(tab => tab.Children.Count));
        Assert.Equal(2, numbers.Count);
        Assert.False(tabs[0].Active);
        Assert.True(tabs[1].Active);
        // The chosen entry is the one enlarged to 1.2.
        Assert.Equal(1.2f, tabs[1].Children[0].LocalScale.X);
        // The label counts the position in the list, not the page's id: UINote_17 is the eighth
        // page and reads 笔记8.
        Assert.True(game.Player.Sees("笔记8"));

        // These pages have no pictures; the book says so in its log and shows no empty frame.
        Assert.False(Book.Find("Book/Page/Picture")!.Active);
        Assert.Contains(game.LogLines, line => line.Contains("查无此笔记UINote_17", StringComparison.Ordinal));
        game.Shot("notebook-second-tab");

        game.Player.Click(numbers[0]);
        Assert.True(tabs[0].Active && !tabs[1].Active);
        Assert.True(game.Player.Sees("笔记1") && game.Player.Sees("笔记7"));
        game.Player.AssertTextsFit();

        // Choosing another entry moves the enlargement to it, here the third of the first tab.
        game.Player.Click(tabs[0].Children[2]);
        Assert.Equal(1.2f, tabs[0].Children[2].LocalScale.X);
    }

    [Fact]
    public void WithNoPageTheBookShowsNoEntryAndNoPage()
    {
        game.Player.Click(Canvas.NoteBookBut!);
        game.Step(3);

        Assert.Empty(Book.Find("Book/Tabs/Entries")!.Children);
        Assert.False(Book.Find("Book/Page/Picture")!.Active || Book.Find("Book/Page/Text")!.Active);
        Assert.True(game.Player.Sees("还没有记下什么"));
    }
}
