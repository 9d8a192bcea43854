namespace Lampkeeper.Game;

/// <summary>One square of a cell board, with what stands on it.</summary>
public sealed class Grid : Component
{
    public float gridWidght = 1;

    public float girdHeight = 1;

    /// <summary>Something stands here: an obstacle, a wall, a box or a piece at rest.</summary>
    public bool isHinder;

    /// <summary>A goal, or an exit cell.</summary>
    public bool isEnd;

    /// <summary>A wall that cannot be pushed.</summary>
    public bool isCross;
}

/// <summary>A board's size in cells.</summary>
public sealed class MeshRange
{
    public int widght;

    public int height;
}
