namespace Lampkeeper.Game;

/// <summary>
/// The paving stones: some are missing until their tools are used in the close-up; once all are down the player
/// drags them, one at a time, along free cells, and the game is won when eight stand on their own targets. Each
/// stone's cell is kept on the device when it comes to rest.
/// </summary>
public sealed class InterchangeManager : MiniGame
{
    /// <summary>The tools that must all have been used for Skip to be offered.</summary>
    private static readonly string[] SkipTools = ["34", "35", "36", "37"];

    public static InterchangeManager? instance;

    public MeshRange meshRange = new();

    /// <summary>The parent of the stones, in the same space as the cells.</summary>
    public Node? SlideBlocks;

    public Node? parentTran;

    public Template? groovePre;

    /// <summary>The local position of cell (0, 0).</summary>
    public Vector2 startPos;

    /// <summary>Where the missing stones' tools are used; hidden once play begins.</summary>
    public Node? InteractPoint;

    /// <summary>The stone held by the pointer.</summary>
    public Node? hitObj;

    /// <summary>The tools the game waits for: a stone of one of them shows once it has been used.</summary>
    public List<string> FlagstoneID = [];

    /// <summary>Broken cells, where no stone can go.</summary>
    public List<Vector2> HinderGrids = [];

    /// <summary>The targets that have their own stone on them.</summary>
    public List<Vector2> PlayerGrids = [];

    public bool isplay;

    public CellBoard Board { get; } = new();

    public List<Flagstone> Stones => SlideBlocks?.FindAllBelow<Flagstone>(includeInactive: true) ?? [];

    protected override bool TakesTools => true;

    protected override SkipOffer Skip => SkipOffer.StoryOrPhone;

    public Vector2 GridTransform(float row, float column) => Board.Place(row, column);

    /// <summary>Builds the unseen cells and closes the broken ones.</summary>
    public void CreateMesh()
    {
        if (!Board.Build(meshRange, meshRange.widght, startPos, groovePre, parentTran))
        {
            return;
        }

        foreach (var broken in HinderGrids)
        {
            if (Board.At((int)broken.X, (int)broken.Y) is { } cell)
            {
                cell.isHinder = true;
            }
        }
    }

    /// <summary>Every awaited tool has been used.</summary>
    public bool ContainsAll() => FlagstoneID.TrueForAll(Used);

    /// <summary>Shows the stones that are not awaited, and those whose tools have been used.</summary>
    public void FlagstoneSet()
    {
        foreach (var stone in Stones)
        {
            stone.Show(!FlagstoneID.Contains(stone.ToolID) || Used(stone.ToolID));
        }
    }

    /// <summary>A tool used here lays its stone, with a knock, even one laid already.</summary>
    public void FlagstoneSet(string toolID)
    {
        foreach (var stone in Stones.FindAll(stone => stone.ToolID == toolID))
        {
            stone.Show(true);
            PlayOnce(stone.Node, "dropStone");
        }
    }

    /// <summary>Play begins: the point for the tools goes, the stones take the pointer, Reset shows.</summary>
    public void GamePlay()
    {
        isplay = true;
        InteractPoint?.SetActive(false);
        ResetBut?.Node.SetActive(true);
        Stones.ForEach(stone => stone.Collide(true));
        if (MainManager.instance.IfAlive() is { } hub)
        {
            hub.useItemDelegate -= UseToolEnd;
        }

        SkipBut?.Node.SetActive(base.SkipShown(true) && Array.TrueForAll(SkipTools, Used));
    }

    /// <summary>A stone came to rest: its target is counted while its own stone is on it; eight win.</summary>
    public void Rested(Flagstone stone)
    {
        var onTarget = CellBoard.SamePlace(stone.sliderRange, stone.EndRange);
        if (onTarget && !PlayerGrids.Contains(stone.EndRange))
        {
            PlayerGrids.Add(stone.EndRange);
        }
        else if (!onTarget)
        {
            PlayerGrids.Remove(stone.EndRange);
        }
    }

    /// <summary>The win test, when a stone has come to rest.</summary>
    public void GameJudge()
    {
        if (PlayerGrids.Count == 8)
        {
            hitObj = null;
            PlayEnd();
        }
    }

    /// <summary>A stone's knock or scrape, never over itself.</summary>
    public void Sound(Node at, string clip) => PlayOnce(at, clip);

    protected override void ToolUsed(string tid, Node? on)
    {
        if (isplay || isEnd)
        {
            return;
        }

        FlagstoneSet(tid);
        if (ContainsAll())
        {
            GamePlay();
        }
    }

    protected override void OnWake()
    {
        instance = this;
        CreateMesh();
    }

    protected override void OnUpdate()
    {
        if (isplay && !isEnd)
        {
            SliderMove();
        }
    }

    /// <summary>Hidden until play begins, and then only when all four stones' tools are used.</summary>
    protected override bool SkipShown(bool shownInScene) => false;

    /// <summary>Solved, every stone lies on its target with nothing to move; else it waits for its tools.</summary>
    protected override void Build(bool solved)
    {
        foreach (var stone in Stones)
        {
            stone.Init(solved);
        }

        FlagstoneSet();
        if (solved)
        {
            InteractPoint?.SetActive(false);
            Stones.ForEach(stone => stone.Show(true));
            return;
        }

        ResetBut?.Node.SetActive(false);
        Stones.ForEach(stone => stone.Collide(false));
        if (ContainsAll())
        {
            GamePlay();
        }
    }

    /// <summary>The skip: every stone on its target at once; the tools' point goes.</summary>
    protected override void Solve()
    {
        hitObj = null;
        isplay = false;
        InteractPoint?.SetActive(false);
        Stones.ForEach(stone => stone.Show(true));
        Stones.ForEach(stone => stone.SkipGrid());
    }

    protected override void Lock()
    {
        isplay = false;
        base.Lock();
    }

    protected override void ResetBoard()
    {
        hitObj = null;
        Stones.ForEach(stone => stone.ResetGrid());
    }

    private static bool Used(string tool) => Current.HasSave && Current.Player.usedTools.Contains(tool);

    /// <summary>The pointer, once a frame: press on a stone, drag it along free cells, let go.</summary>
    private void SliderMove()
    {
        if (App.IsPhone && Input.Touches.Count != 1)
        {
            return;
        }

        if (PressedThisFrame())
        {
            hitObj = PieceUnderPointer(Flagstone.Tag)?.Node;
        }
        else if (PrimaryHeld() && hitObj != null)
        {
            var stone = hitObj.Get<Flagstone>();
            var local = hitObj.Parent!.ToLocal(Camera.Main.ScreenToWorld(PrimaryPosition)).XY();
            if (stone.ChessBoard(local) && !CellBoard.SamePlace(stone.Aimed, stone.sliderRange))
            {
                stone.SliderMove();
            }
        }
        else if (hitObj != null)
        {
            var stone = hitObj.Get<Flagstone>();
            hitObj = null;
            stone.SliderMove();
        }
    }
}
