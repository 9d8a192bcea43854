namespace Lampkeeper.Engine;

/// <summary>Sets children in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>When 0, as many as the node's width holds.</summary>
    [Main]
    public int Columns;

    /// <summary>When null, the size of the first child.</summary>
    public Vector2? Cell;

    public Vector2 Spacing;

    private protected override Vector2 Measure(List<Node> children)
    {
        var columns = ColumnsFor(children);
        return (new Vector2(columns, (children.Count + columns - 1) / columns) * (CellFor(children) + Spacing)) - Spacing;
    }

    private protected override void Place(List<Node> children, Rect block)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var (cell, (row, column)) = (CellFor(children), Math.DivRem(i, ColumnsFor(children)));
            var offset = new Vector2(column, row) * (cell + Spacing);
            Put(children[i], new(block.X + offset.X, block.Top - offset.Y - cell.Y, cell.X, cell.Y));
        }
    }

    private Vector2 CellFor(List<Node> children) => Cell ?? children[0].Size;

    // Half a pixel of slack keeps a width that was fitted to the columns from losing one to rounding.
    private int ColumnsFor(List<Node> children) => Columns > 0
        ? Columns
        : Math.Max((int)((Node.Size.X - Padding.Size.X + Spacing.X + 0.5f) / Math.Max(CellFor(children).X + Spacing.X, 1)), 1);
}
