namespace Lampkeeper.Game;

/// <summary>A square of the tray, or one square of a block.</summary>
public sealed class HexformatGrid : Component
{
    public float gridWidght = 1;

    public float girdHeight = 1;

    /// <summary>A tray square: its place. A block's square: the tray square it covers while its block lies there.</summary>
    public (int x, int y) gridPos;

    /// <summary>A tray square holds a fixed piece or a landed block.</summary>
    public bool isHinder;
}
