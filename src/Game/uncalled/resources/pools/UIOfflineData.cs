/*
 * Adds each node's pivot and size to the snapshot and writes them back before the base restore, so
 * recorded positions and scales are set last and particles replay after that.
 */
namespace Lampkeeper.Game;

/// <summary>A snapshot for panels, which also restores each node's rectangle.</summary>
public sealed class UIOfflineData : EffectOfflineData
{
    private (Node Node, Vector2 Pivot, Vector2 Size)[] rectangles = [];

    public override void BindData()
    {
        base.BindData();
        rectangles = [.. Node.Tree().Select(node => (node, node.Pivot, node.Size))];
    }

    public override void ResetProp()
    {
        foreach (var (node, pivot, size) in rectangles)
        {
            (node.Pivot, node.Size) = (pivot, size);
        }

        base.ResetProp();
    }
}
