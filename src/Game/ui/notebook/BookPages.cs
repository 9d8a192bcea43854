namespace Lampkeeper.Game;

/// <summary>The notebook's book: the pictures that content has added to it as pages, in the order added.</summary>
public sealed class BookPages : Component
{
    public List<Picture> bookPages = [];
}
