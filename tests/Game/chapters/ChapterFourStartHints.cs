/*
 * Restores a save at the point under test, opens the hint book from the HUD, and pages through it
 * by pointer, collecting the picture name shown on each page. The names must match in order, and
 * the book is then closed before the walking check.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Interface;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>The hint book on the stage in the fourth act, opened by the HUD's hint button: the pages of the lines still open.</summary>
public sealed class ChapterFourStartHints
{
    /// <summary>
    /// Looked up afresh on each access through the live canvas, so it needs a running game.
    /// </summary>
    private static Hint Book => Canvas_Main.instance.Hint_!.Get<Hint>();

    private static string Shown => Book.HintImage!.Picture!.Name;

    [Fact]
    public void After_the_drum_calls_the_book_holds_the_oil_the_towers_and_the_small_door()
    {
        // Each entry is a point's id and a step number, so "6*2" is step 2 of point 6.
        const string done = """
            {"finishedInteractPoint":["100090*0","103001*0","6*2","100202*1","103201*0","103301*0","103401*0","32*1",
            "103501*0","103601*0","103701*0","30*0","92*0","110090*0","110190*0","151*0",
            "122600*0","123001*0","123101*0","123201*0","123301*0","123401*0","123501*0","373*0","123701*0","336*0",
            "123901*0","122801*0","395*0","134001*0","567*0","569*0"]}
            """;
        using var game = SavedGame.Continue("4", "3_4", ConstPara.GameMode.hor, player: done);
        game.Player.Click(game.Canvas.HintBut!);
        game.Step(2);
        var pages = new List<string>();
        for (var page = 0; page < 3; page++)
        {
            game.Player.Click(Book.AdvHintBut!);
            game.Step();
            // Read before the arrow is clicked, so the name belongs to this pass's page.
            pages.Add(Shown);
            if (Book.rightWarning!.Node.ActiveInTree)
            {
                game.Player.Click(Book.rightWarning!);
            }
        }

        Assert.Equal(["Hint_4_02", "Hint_4_03", "Hint_4_04"], pages);
        Assert.False(Book.rightWarning!.Node.ActiveInTree);
        game.Player.AssertTextsFit();
        game.Shot("start-hint-towers");
        game.Player.Click(Book.offHint!);
        game.Step();
        Counter.Walks(game);
    }
}
