namespace Lampkeeper.Game;

/// <summary>A cell of the two-layer maze: which of its sides are open in the current layer, and its marks.</summary>
public sealed class MazeGrid : Component
{
    public const int Up = 1, Right = 2, Down = 4, Left = 8;

    public float gridWidght = 1;

    public float girdHeight = 1;

    public Vector2 gridPos;

    /// <summary>The open sides; -1, every side open, until a layer has reached the cell.</summary>
    public int WallValue = -1;

    /// <summary>Stepping here flips the maze to its other layer.</summary>
    public bool isTurn;

    /// <summary>The goal, while its layer is the current one.</summary>
    public bool isEnd;

    /// <summary>The goal's mark, shown exactly while <see cref="isEnd"/> holds.</summary>
    public Node? EndHint;

    public Sprite? Look => TryGet<Sprite>();

    /// <summary>Gives the cell a layer's mask and its picture, and tells it whether it is the goal now.</summary>
    public void GridInit(int value, Picture? picture, bool end)
    {
        WallValue = value;
        if (Look is { } look)
        {
            look.Color = Color.White;
            look.Picture = picture;
        }

        ShowEnd(end);
    }

    public void ShowEnd(bool end)
    {
        isEnd = end;
        EndHint?.SetActive(end);
    }

    public bool Opens(int side) => (WallValue & side) != 0;
}
