namespace Lampkeeper.Game;

/// <summary>
/// The cut-up picture: one-cell tiles on a board with free cells. A held tile jumps to the free cell under the
/// pointer while the pointer is over a tile (their colliders overhang their cells), and the game is won when every
/// tile is on its own cell. There is no Skip; a solved board is shown put together, with nothing to move.
/// </summary>
public sealed class ExchangeGameManager : MiniGame
{
    private const float MoveSeconds = 0.1f;

    /// <summary>Half the overhanging collider of a tile, in cells.</summary>
    private const float ReachInCells = 0.9f;

    public static ExchangeGameManager? instance;

    public MeshRange meshRange = new();

    /// <summary>The local position of cell (0, 0).</summary>
    public Vector2 startPos;

    public Node? parentTran;

    public Template? groovePre;

    /// <summary>The parent of the tiles, in the same space as the cells.</summary>
    public Node? SlideBlocks;

    /// <summary>The tile held by the pointer.</summary>
    public Node? hitObj;

    public List<Vector2> HinderGrids = [];

    public CellBoard Board { get; } = new();

    public Grid[,] MeshGrid => Board.Cells;

    public List<ExchangeSlide> Tiles => SlideBlocks?.FindAllBelow<ExchangeSlide>(includeInactive: true) ?? [];

    protected override ConstPara.smallGame FixedId => ConstPara.smallGame.exchangeGame;

    /// <summary>Builds the cells; the closed ones show red.</summary>
    public void CreateMesh()
    {
        parentTran?.DestroyChildren();
        if (!Board.Build(meshRange, meshRange.widght, startPos, groovePre, parentTran))
        {
            return;
        }

        foreach (var cell in Board.Cells)
        {
            cell.isEnd = false;
            Tint(cell, new(1, 1, 1, 0));
        }

        foreach (var blocked in HinderGrids)
        {
            if (Board.At((int)blocked.X, (int)blocked.Y) is { } cell)
            {
                cell.isHinder = true;
                Tint(cell, new(1, 0, 0));
            }
        }
    }

    /// <summary>Sets every tile on its start cell, or on its own cell for a solved board, and takes the cell.</summary>
    public void InsSlide(bool solved)
    {
        foreach (var tile in Tiles)
        {
            tile.InitSlide(solved ? tile.EndRange : tile.StartRange);
            if (tile.TryGet<Collider>() is { } collider)
            {
                collider.Enabled = !solved;
            }
        }
    }

    /// <summary>The drag step: the held tile jumps to the cell under the pointer when that cell is free.</summary>
    public void PlayerMove(Vector2 localPosition, ExchangeSlide slide)
    {
        var cell = Board.WholeCellOf(localPosition);
        var c = new Vector2(Math.Clamp(cell.X, 0, meshRange.widght - 1), Math.Clamp(cell.Y, 0, meshRange.height - 1));
        if (Board.Occupied((int)c.X, (int)c.Y))
        {
            return;
        }

        SliderMove(c, slide);
    }

    /// <summary>
    /// The move: the tile gives up the cell it leaves and takes the new one at once, so that a second move before
    /// the first has ended leaves no cell taken by a tile that is not on it. Only the last move's end is judged.
    /// </summary>
    public void SliderMove(Vector2 endpos, ExchangeSlide slide)
    {
        PlayOnce(Node, "moveSmallStoneBoard");
        slide.Node.KillTweens();
        Take(slide.curSlidePos, false);
        Take(endpos, true);
        slide.curSlidePos = endpos;
        slide.Node.LocalMoveTo(new(Board.Place(endpos.X, endpos.Y), 0), MoveSeconds).OnComplete(GameJudge);
    }

    /// <summary>The win, once every tile is on its own cell.</summary>
    public void GameJudge()
    {
        if (!isEnd && Tiles.TrueForAll(tile => tile.IsEnd()))
        {
            hitObj = null;
            PlayEnd();
        }
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate() => SliderMove();

    protected override void Build(bool solved)
    {
        hitObj = null;
        CreateMesh();
        InsSlide(solved);
    }

    protected override void Solve() => InsSlide(solved: true);

    /// <summary>The Reset button: every tile back on its start cell.</summary>
    protected override void ResetBoard()
    {
        hitObj = null;
        foreach (var tile in Tiles)
        {
            Take(tile.curSlidePos, false);
        }

        InsSlide(solved: false);
    }

    /// <summary>The pointer, once a frame: press on a tile, drag it, let go.</summary>
    private void SliderMove()
    {
        if (isEnd)
        {
            return;
        }

        if (App.IsPhone && Input.Touches.Count != 1)
        {
            return;
        }

        if (PressedThisFrame())
        {
            hitObj = NearestTile();
        }
        else if (PrimaryHeld() && hitObj != null)
        {
            if (hitObj.Parent is { } parent)
            {
                var local = parent.ToLocal(Camera.Main.ScreenToWorld(PrimaryPosition)).XY();
                var tile = hitObj.Get<ExchangeSlide>();
                if (PieceUnderPointer(ExchangeSlide.Tag) != null || NearCell(local, tile.curSlidePos))
                {
                    PlayerMove(local, tile);
                }
            }
        }
        else
        {
            hitObj = null;
        }
    }

    /// <summary>
    /// The tile under the pointer whose middle is nearest: the colliders overhang their cells, so that the pointer
    /// stays over a tile while it is dragged, and a press between two takes up the one it is on.
    /// </summary>
    private static Node? NearestTile()
    {
        var point = Camera.Main.ScreenToWorld(PrimaryPosition).XY();
        return Physics.PickAll(point)
            .FindAll(collider => collider.Node.Tag == ExchangeSlide.Tag)
            .Select(collider => collider.Node)
            .OrderBy(node => Vector2.DistanceSquared(node.Position.XY(), point))
            .FirstOrDefault();
    }

    /// <summary>
    /// The pointer is within a tile's reach of the cell the held tile is moving to, so that a tile still sliding
    /// behind a quick pointer is not dropped.
    /// </summary>
    private bool NearCell(Vector2 local, Vector2 cell)
    {
        var away = Board.CellOf(local) - cell;
        return MathF.Abs(away.X) < ReachInCells && MathF.Abs(away.Y) < ReachInCells;
    }

    private void Take(Vector2 cell, bool taken)
    {
        if (Board.At((int)cell.X, (int)cell.Y) is { } grid && !HinderGrids.Contains(cell))
        {
            grid.isHinder = taken;
        }
    }

    private static void Tint(Grid cell, Color color)
    {
        if (cell.TryGet<Sprite>() is { } sprite)
        {
            sprite.Color = color;
        }
    }
}
