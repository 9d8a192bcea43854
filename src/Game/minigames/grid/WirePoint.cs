namespace Lampkeeper.Game;

/// <summary>A peg of the wire-frame board.</summary>
public sealed class WirePoint : Component
{
    /// <summary>A frame, accepted or being drawn, holds the peg.</summary>
    public bool isWire;

    /// <summary>(column, row), each from 0.</summary>
    public (int x, int y) GridPos;
}
