namespace Lampkeeper.Game;

/// <summary>
/// The tray of sesame sweets: blocks of several squares are dragged into a tray where some squares hold fixed pieces.
/// A block lands only where every square of it finds a free tray square. With every block in, the game is done. It
/// records nothing: the tray is optional, and it shares its id with the pegboard.
/// </summary>
public sealed class HexformatGameManager : MiniGame
{
    public const string DoneRow = "144111";

    private const string BlockTag = "slider";

    private const string TrayTag = "frame";

    private static readonly Color Slot = new(0.5f, 0.5f, 0.5f, 0.5f);

    private static readonly Color Hidden = new(1, 1, 1, 0);

    private static readonly Color Lifted = new(1, 1, 1, 1);

    private static readonly Color Astray = new(0.3f, 0.3f, 0.3f, 1);

    public static HexformatGameManager? instance;

    public int Customs;

    public List<MeshRange> meshRange = [];

    public List<Vector2> startPos = [];

    public Node? HexformatTran;

    public Template? HexformatPre;

    /// <summary>Holds the blocks.</summary>
    public Node? HexformatSlideBlockPre;

    /// <summary>The copy of the dragged block that follows the pointer.</summary>
    public Node? tempObj;

    /// <summary>The square of a block under the last press.</summary>
    public Node? oldObj;

    public Node? Block;

    public Vector2 lastDeltaV;

    /// <summary>Pixels within one frame that start a drag.</summary>
    public float Mindelta = 5;

    public bool isCanMove;

    /// <summary>The fixed pieces of each level: level 0 reads the third list.</summary>
    public List<Vector2> HinderGrid_1 = [];

    public List<Vector2> HinderGrid_2 = [];

    public List<Vector2> HinderGrid_3 = [];

    public List<List<Vector2>> HinderGrids = [];

    public HexformatGrid[,] MeshGrid = new HexformatGrid[0, 0];

    protected override ConstPara.smallGame FixedId => ConstPara.smallGame.drawingWireFrame;

    protected override bool RecordsWin => false;

    private MeshRange? Range => Customs < meshRange.Count ? meshRange[Customs] : null;

    private IEnumerable<HexformatSlideBlock> Blocks =>
        HexformatSlideBlockPre?.Children.Select(child => child.TryGet<HexformatSlideBlock>()).OfType<HexformatSlideBlock>() ?? [];

    /// <summary>A fresh tray, and every block home.</summary>
    public void InsHexformat()
    {
        DropDrag();
        CreateMesh();
        foreach (var block in Blocks)
        {
            block.BlockInit(HexformatPre);
        }
    }

    /// <summary>Builds the tray of the level; nothing, and nothing cleared, for a size of zero.</summary>
    public void CreateMesh()
    {
        if (Range is not { widght: > 0, height: > 0 } range || HexformatPre == null || HexformatTran == null)
        {
            return;
        }

        ClearMesh();
        MeshGrid = new HexformatGrid[range.widght, range.height];
        for (var x = 0; x < range.widght; x++)
        {
            for (var y = 0; y < range.height; y++)
            {
                CreateGrid(x, y);
            }
        }

        HinderGrid(Customs);
    }

    public void ClearMesh()
    {
        foreach (var cell in MeshGrid)
        {
            cell?.Node.Destroy();
        }

        HexformatTran?.DestroyChildren();
        MeshGrid = new HexformatGrid[0, 0];
    }

    public void CreateGrid(int row, int column)
    {
        var node = HexformatPre!.Instantiate(HexformatTran);
        var grid = node.Get<HexformatGrid>();
        node.Name = $"{row}_{column}";
        node.Tag = TrayTag;
        node.LocalPosition = new(GridTransform(row, column, grid), 0);
        grid.isHinder = false;
        grid.gridPos = (row, column);
        Paint(node, Slot);
        foreach (var sprite in node.FindAllBelow<Sprite>(includeInactive: true))
        {
            sprite.Order -= 2;
        }

        MeshGrid[row, column] = grid;
    }

    /// <summary>The level's fixed pieces: unseen tray squares that refuse every block.</summary>
    public void HinderGrid(int index)
    {
        if (index >= HinderGrids.Count)
        {
            return;
        }

        foreach (var place in HinderGrids[index])
        {
            if (At((int)place.X, (int)place.Y) is { } cell)
            {
                cell.isHinder = true;
                Paint(cell.Node, Hidden);
            }
        }
    }

    /// <summary>The tray square a block's anchor would rest on, in the tray's own space.</summary>
    public Vector2 GridTransform(int row, int column, HexformatGrid? size = null)
    {
        var origin = Customs < startPos.Count ? startPos[Customs] : Vector2.Zero;
        var cell = size ?? HexformatPre?.Root.TryGet<HexformatGrid>();
        return origin + new Vector2((cell?.gridWidght ?? 1) * row, (cell?.girdHeight ?? 1) * column);
    }

    /// <summary>Once a frame while the tray is live: press, hold and release.</summary>
    public void BlockMove()
    {
        if (App.IsPhone)
        {
            foreach (var touch in Input.Touches)
            {
                Step(touch.Phase switch
                {
                    TouchPhase.Began => Phase.Press,
                    TouchPhase.Ended => Phase.Release,
                    _ => Phase.Hold,
                }, touch.Position);
            }

            return;
        }

        if (Input.Pressed())
        {
            Step(Phase.Press, Input.Pointer);
        }
        else if (Input.Held())
        {
            Step(Phase.Hold, Input.Pointer);
        }
        else if (Input.Released())
        {
            Step(Phase.Release, Input.Pointer);
        }
    }

    /// <summary>Takes the picked block out of the tray, freeing its squares.</summary>
    public void CloreGrid()
    {
        if (Block?.TryGet<HexformatSlideBlock>() is not { IsEnd: true } block)
        {
            return;
        }

        foreach (var cell in block.Cells)
        {
            if (At(cell.gridPos.x, cell.gridPos.y) is { } under)
            {
                under.isHinder = false;
            }

            cell.gridPos = (-1, -1);
        }

        block.IsEnd = false;
    }

    /// <summary>The tray squares a block would cover with its anchor on a square; none when one is off the tray or taken.</summary>
    public List<(int x, int y)>? IsHinderGrid((int x, int y) hit, List<Vector2> block)
    {
        var cells = new List<(int x, int y)>();
        foreach (var offset in block)
        {
            var place = (x: hit.x + (int)offset.X, y: hit.y + (int)offset.Y);
            if (At(place.x, place.y) is not { isHinder: false })
            {
                return null;
            }

            cells.Add(place);
        }

        return cells;
    }

    /// <summary>One frame after a block lands, the tray is looked at.</summary>
    public void DelayDecide() => After(Wait.Frame, GameDecide);

    public void GameDecide()
    {
        if (GameIsEnd())
        {
            GameOver();
        }
    }

    /// <summary>Every block lies in the tray.</summary>
    public bool GameIsEnd() => Blocks.All(block => block.IsEnd);

    /// <summary>Done: the line says so and the tray takes no more.</summary>
    public void GameOver()
    {
        if (!isEnd)
        {
            Fail(DoneRow);
            PlayEnd();
        }
    }

    protected override void Build(bool solved) => InsHexformat();

    /// <summary>Never offered: the game has no Skip.</summary>
    protected override void Solve() { }

    protected override void ResetBoard()
    {
        InsHexformat();
        isEnd = false;
    }

    protected override void OnWake()
    {
        instance = this;
        HinderGrids = [HinderGrid_3, HinderGrid_2, HinderGrid_1];
    }

    protected override void OnUpdate()
    {
        if (!isEnd)
        {
            BlockMove();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DropDrag();
    }

    private enum Phase
    {
        Press,
        Hold,
        Release,
    }

    private static void Paint(Node cell, Color color)
    {
        foreach (var sprite in cell.FindAllBelow<Sprite>(includeInactive: true))
        {
            sprite.Color = color;
        }
    }

    private static Collider? Under(Vector2 screen) => Physics.PickOnScreen(screen);

    private HexformatGrid? At(int x, int y) =>
        x >= 0 && y >= 0 && x < MeshGrid.GetLength(0) && y < MeshGrid.GetLength(1) ? MeshGrid[x, y] : null;

    private void Step(Phase phase, Vector2 pointer)
    {
        switch (phase)
        {
            case Phase.Press:
                lastDeltaV = pointer;
                if (Under(pointer) is { } hit && hit.Node.Tag == BlockTag && hit.Node.Parent?.TryGet<HexformatSlideBlock>() != null)
                {
                    oldObj = hit.Node;
                    Block = hit.Node.Parent;
                }

                break;
            case Phase.Hold when oldObj != null:
                Hold(pointer);
                break;
            case Phase.Release when tempObj != null:
                Release(pointer);
                break;
            case Phase.Release:
                oldObj = null;
                break;
        }
    }

    private void Hold(Vector2 pointer)
    {
        var moved = pointer - lastDeltaV;
        if (MathF.Abs(moved.X) >= Mindelta || MathF.Abs(moved.Y) >= Mindelta)
        {
            isCanMove = true;
        }

        lastDeltaV = pointer;
        if (!isCanMove || Block == null)
        {
            return;
        }

        // The press was on the picked square, so a quick drag that has already left it still carries the piece.
        if (tempObj == null && oldObj != null)
        {
            tempObj = Block.Clone(Block.Parent);
            tempObj.Name = "Drag";
            foreach (var cell in Block.Children)
            {
                cell.SetActive(false);
            }

            CloreGrid();
            tempObj.LocalScale = new(0.8f, 0.8f, 1);
            foreach (var cell in tempObj.Children)
            {
                foreach (var sprite in cell.FindAllBelow<Sprite>(includeInactive: true))
                {
                    (sprite.Color, sprite.Order) = (Astray, 2 + sprite.Order);
                }

                cell.FindAllBelow<Collider>(includeInactive: true).ForEach(collider => collider.Enabled = false);
            }
        }

        if (tempObj != null && Camera.MainOrNull is { } camera)
        {
            var world = camera.ScreenToWorld(pointer);
            tempObj.Position = new(world.X, world.Y, Node.Position.Z);
            var over = Under(pointer) != null;
            foreach (var sprite in tempObj.FindAllBelow<Sprite>())
            {
                sprite.Color = over ? Lifted : Astray;
            }
        }
    }

    private void Release(Vector2 pointer)
    {
        var block = Block!.Get<HexformatSlideBlock>();
        var hit = Under(pointer);
        if (hit == null)
        {
            Block.Position = tempObj!.Position;
        }
        else if (hit.Node.Tag == TrayTag && hit.Node.TryGet<HexformatGrid>() is { } square
                 && IsHinderGrid(square.gridPos, block.BlockGrid) is { } cells)
        {
            Block.Position = hit.Node.Position;
            var k = 0;
            foreach (var cell in block.Cells)
            {
                cell.gridPos = cells[k];
                At(cells[k].x, cells[k].y)!.isHinder = true;
                k++;
            }

            block.IsEnd = true;
            DelayDecide();
        }

        foreach (var cell in Block.Children)
        {
            cell.SetActive(true);
        }

        DropDrag();
    }

    /// <summary>Ends a drag under way: the copy goes and the block shows again where it lies.</summary>
    private void DropDrag()
    {
        if (tempObj != null && Block != null)
        {
            foreach (var cell in Block.Children)
            {
                cell.SetActive(true);
            }
        }

        tempObj?.Destroy();
        tempObj = null;
        isCanMove = false;
        oldObj = null;
    }
}
