namespace Lampkeeper.Game;

/// <summary>
/// The sliding blocks: blocks dragged along their long side on a board with an exit on its right, won when the
/// red block reaches the exit cell.
/// </summary>
public sealed class HuarongRoadManager : MiniGame
{
    private const float BothwayDeadZone = 25;

    // The closed cells lie under the chest's wall, where they are not to be seen.
    private static readonly Color ClosedYellow = new(0.91f, 0.66f, 0.32f, 0);
    private static readonly Color ExitGreen = new(0.44f, 0.6f, 0.42f);

    public static HuarongRoadManager? instance;

    public MeshRange meshRange = new();

    /// <summary>The local position of cell (0, 0).</summary>
    public Vector2 startPos;

    /// <summary>The parent of the blocks; a block's place under it names its stored keys.</summary>
    public Node? SlideBlocks;

    /// <summary>The parent of the cells, in the same space as the blocks.</summary>
    public Node? parentTran;

    public Template? gridPre;

    /// <summary>The row of the exit cell.</summary>
    public int EndPos;

    /// <summary>The exit columns added on the right; all their cells but the exit are closed.</summary>
    public int EndGridW = 1;

    public List<Vector2> EndGridPos = [];

    /// <summary>The block being dragged.</summary>
    public Node? hitObj;

    public Vector3 InputStartPOS;

    public CellBoard Board { get; } = new();

    private List<slideBlock> Blocks => SlideBlocks?.FindAllBelow<slideBlock>(includeInactive: true) ?? [];

    /// <summary>Builds the board with its exit columns.</summary>
    public void CreateMesh()
    {
        if (Board.Build(meshRange, meshRange.widght + EndGridW, startPos, gridPre, parentTran))
        {
            EndGrid(meshRange.widght, meshRange.height);
        }
    }

    /// <summary>Closes the exit columns but for the exit cell of each.</summary>
    public void EndGrid(int widght, int height)
    {
        EndGridPos.Clear();
        for (var x = widght; x < widght + EndGridW; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var cell = Board.Cells[x, y];
                var exit = y == EndPos;
                cell.isHinder = !exit;
                cell.isEnd = exit;
                Tint(cell, exit ? ExitGreen : ClosedYellow);
                if (exit)
                {
                    cell.Node.Name = "ZD";
                    EndGridPos.Add(new(x, y));
                }
            }
        }
    }

    /// <summary>The pointer, once a frame: press on a block, drag it, let go.</summary>
    public void SliderMove()
    {
        if (isEnd)
        {
            return;
        }

        if (App.IsPhone)
        {
            PhoneInput();
        }
        else if (App.IsWindows)
        {
            if (Input.Pressed())
            {
                Press(Input.Pointer);
            }
            else if (Input.Held() && hitObj != null)
            {
                Drag(Input.Pointer);
            }
            else if (Input.Released())
            {
                Let();
            }
        }
    }

    protected override void OnWake()
    {
        instance = this;
        CreateMesh();
    }

    protected override void OnUpdate() => SliderMove();

    protected override void Build(bool solved) { }

    protected override void Solve()
    {
        hitObj = null;
        foreach (var block in Blocks)
        {
            block.SkipGrid();
            block.Freeze();
        }
    }

    protected override void ResetBoard()
    {
        hitObj = null;
        Blocks.ForEach(block => block.ResetGrid());
    }

    /// <summary>The win: every block's place is stored, also of those never moved, for the solved view.</summary>
    public void RedBoxOut()
    {
        hitObj = null;
        Blocks.ForEach(block => block.Store(block.sliderRange));
        PlayEnd();
    }

    private static void Tint(Grid cell, Color color)
    {
        if (cell.TryGet<Sprite>() is { } sprite)
        {
            sprite.Color = color with { A = MathF.Min(color.A, sprite.Color.A) };
        }
    }

    private void PhoneInput()
    {
        if (Input.Touches is not [var touch])
        {
            return;
        }

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(touch.Position);
                break;
            case TouchPhase.Moved when hitObj != null:
                Drag(touch.Position);
                break;
            case TouchPhase.Ended:
                Let();
                break;
        }
    }

    private void Press(Vector2 screen)
    {
        if (Physics.PickOnScreen(screen) is { } hit && hit.Node.Tag == slideBlock.Tag)
        {
            hitObj = hit.Node;
            InputStartPOS = new(screen, 0);
        }
    }

    /// <summary>The held block follows the pointer along its axis as far as the board lets it.</summary>
    private void Drag(Vector2 screen)
    {
        var block = hitObj!.Get<slideBlock>();
        var parent = hitObj.Parent!;
        var pointer = parent.ToLocal(Camera.Main.ScreenToWorld(screen)).XY();
        var current = hitObj.LocalPosition.XY();
        var moved = screen - InputStartPOS.XY();
        switch (block.sliderDirection)
        {
            case slideBlock.Direction.Horizontal:
                Offer(block, current with { X = pointer.X });
                break;
            case slideBlock.Direction.Vertical:
                Offer(block, current with { Y = pointer.Y });
                break;
            default:
                if (MathF.Abs(moved.X) > BothwayDeadZone && MathF.Abs(moved.Y) < BothwayDeadZone)
                {
                    Offer(block, current with { X = pointer.X });
                }

                if (MathF.Abs(moved.Y) > BothwayDeadZone && MathF.Abs(moved.X) < BothwayDeadZone)
                {
                    Offer(block, hitObj.LocalPosition.XY() with { Y = pointer.Y });
                }

                break;
        }
    }

    private static void Offer(slideBlock block, Vector2 candidate)
    {
        if (block.ChessBoard(candidate))
        {
            block.Node.LocalPosition = new(candidate, 0);
        }
    }

    private void Let()
    {
        if (hitObj == null)
        {
            return;
        }

        var block = hitObj;
        hitObj = null;
        PlayOnce(block, "slideBlock");
        block.Get<slideBlock>().SliderMove();
    }
}
