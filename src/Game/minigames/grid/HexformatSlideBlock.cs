namespace Lampkeeper.Game;

/// <summary>A block of several squares, to be dragged into the tray. It does not turn.</summary>
public sealed class HexformatSlideBlock : Component
{
    /// <summary>The block lies in the tray.</summary>
    public bool IsEnd;

    /// <summary>Where the block waits at the start.</summary>
    public Vector2 StartPos;

    /// <summary>The block's squares as offsets from its anchor square; its children in this order.</summary>
    public List<Vector2> BlockGrid = [];

    public IEnumerable<HexformatGrid> Cells => Node.Children.Select(child => child.TryGet<HexformatGrid>()).OfType<HexformatGrid>();

    /// <summary>Home, out of the tray, with its squares made afresh.</summary>
    public void BlockInit(Template? cell)
    {
        IsEnd = false;
        Node.LocalPosition = new(StartPos, 0);
        Node.DestroyChildren();
        if (cell == null)
        {
            return;
        }

        foreach (var offset in BlockGrid)
        {
            CreateGrid(cell, (int)offset.X, (int)offset.Y);
        }
    }

    public void CreateGrid(Template cell, int row, int column)
    {
        var node = cell.Instantiate(Node);
        var grid = node.Get<HexformatGrid>();
        node.Name = $"{row}_{column}";
        node.LocalPosition = new(grid.gridWidght * row, grid.girdHeight * column, 0);
    }
}
