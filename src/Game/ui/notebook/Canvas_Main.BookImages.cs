namespace Lampkeeper.Game;

/// <summary>The canvas's side of the notebook's picture pages.</summary>
public partial class Canvas_Main
{
    /// <summary>For content: adds a picture as a page of the notebook's book.</summary>
    public void BookImages(Picture sprite)
    {
        if (BookPanel?.Find("Book")?.TryGet<BookPages>() is { } book)
        {
            book.bookPages.Add(sprite);
        }
        else
        {
            Log.Warning("The notebook has no book to add a page to.");
        }
    }
}
