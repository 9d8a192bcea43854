namespace Lampkeeper.Game;

/// <summary>A landing marker of the solitaire board: where its peg lands, and which cell it jumps over.</summary>
public sealed class DropCross : Component
{
    public const string Tag = "Drop";

    public Vector2 DropRange;

    public Vector2 strideRange;

    public CrossChess? Checked;

    /// <summary>Makes the jump.</summary>
    public void DropCrossMove() => CrossChessManager.instance?.Jump(this);
}
