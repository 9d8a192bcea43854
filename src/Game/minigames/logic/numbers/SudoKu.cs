namespace Lampkeeper.Game;

/// <summary>
/// A square of the number board, or a block of the tray below it. Its first child shows its number, and only while it
/// has one; its tag says which: "sudoku" with a number, "frame" without.
/// </summary>
public sealed class SudoKu : Component
{
    public const string NumberTag = "sudoku";
    public const string EmptyTag = "frame";

    /// <summary>A square's place on the board; -1 for a tray block.</summary>
    public int PlateID = -1;

    /// <summary>The number held, 1 to N; -1 while empty.</summary>
    public int id = -1;

    /// <summary>The square is given, and neither moves nor takes a number.</summary>
    public bool isFixed;

    public Sprite? Number => Node.Children.Count > 0 ? Node.Children[0].TryGet<Sprite>() : null;

    /// <summary>Holds a number, shown with its picture, or none.</summary>
    public void Hold(int number, IReadOnlyList<Picture> pictures)
    {
        id = number;
        Node.Tag = number == -1 ? EmptyTag : NumberTag;
        ShowNumber(number != -1, pictures);
    }

    /// <summary>Shows or hides the number held, in plain chalk.</summary>
    public void ShowNumber(bool shown, IReadOnlyList<Picture> pictures)
    {
        if (Number is not { } number)
        {
            return;
        }

        number.Node.SetActive(shown && id != -1);
        if (id >= 1 && id <= pictures.Count)
        {
            number.Picture = pictures[id - 1];
        }
    }
}
