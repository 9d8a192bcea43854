/*
 * Hands two loaded pictures to the canvas one after the other and compares the whole page list, so
 * the book must start empty at the title and must neither drop, repeat nor reorder a page.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui.Notebook;

/// <summary>The notebook's book takes the picture pages that content adds, in order.</summary>
public sealed class BookImagesTests
{
    [Fact]
    public void EachPictureAddedBecomesTheBooksNextPage()
    {
        using var game = new TestGame();
        game.ReachTitle();
        var page = Assets.Load<Picture>("shell/notebook/pages/UINote_0_ch");
        var other = Assets.Load<Picture>("shell/richtext/currency/0");

        game.Canvas.BookImages(page);
        game.Canvas.BookImages(other);

        Assert.Equal([page, other], game.Canvas.BookPanel!.Find("Book")!.Get<BookPages>().bookPages);
    }
}
