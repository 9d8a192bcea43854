namespace Lampkeeper.Game;

/// <summary>
/// The pair-matching floor: twelve slabs round a centre of four hide six pictures, each on two slabs. A tap on a
/// slab's picture button turns it up; two alike stay up, two unlike turn back by themselves. With every pair found the
/// slabs turn one by one to show the floor's picture, the centre opens like a door and a pole rises from it.
/// </summary>
public sealed class LinkGameManager : MiniGame
{
    private const int Pictures = 6;
    private const float RevealSeconds = 0.3f;
    private const float DoorSeconds = 1;
    private const float PoleSeconds = 5;
    private const float PoleUp = 4;

    public static LinkGameManager? instance;

    /// <summary>The six pictures of the game.</summary>
    public List<Picture> PictureSprites = [];

    /// <summary>The floor picture's pieces, one for each play slab, in the order they are revealed.</summary>
    public List<Picture> FloorTileSprites = [];

    /// <summary>The looks of the four centre slabs.</summary>
    public List<Picture> CentreBacks = [];

    public List<Node> CentreObject = [];

    /// <summary>The plain stone back of a face-down slab; its size sets the slabs' size and spacing.</summary>
    public Picture? FloorTileBack;

    public Node? PictureParent;

    public Node? FloorTileParent;

    public Template? FloorTileProfad;

    public Node? Flagpole;

    /// <summary>Seconds a turned slab stays up before it turns back.</summary>
    public float RotTime = 3;

    /// <summary>Slabs to a column of the floor.</summary>
    public int line = 4;

    /// <summary>How many pictures count as turned, 0 to 2.</summary>
    public int RotIndex;

    /// <summary>The slabs that have finished turning up and are neither matched nor turning back, in order.</summary>
    public List<Node> RotObject = [];

    public bool isSkip;

    /// <summary>Where the floor's slab (0, 0) lies; the floor is laid from there.</summary>
    public Vector2 FloorOrigin;

    protected override bool RecordsSkipLater => true;

    private IEnumerable<FloorTile> Slabs => FloorTileParent?.Children.Select(slab => slab.Get<FloorTile>()) ?? [];

    private IEnumerable<FloorPicture> Buttons => PictureParent?.Children.Select(button => button.Get<FloorPicture>()) ?? [];

    private Vector2 SlabSize => (FloorTileBack?.Size ?? new(100, 100)) / 100;

    /// <summary>The numbers from min up to, not including, max, in random order.</summary>
    public static List<int> RandomInt(int minValue, int maxVaiue)
    {
        var order = Enumerable.Range(minValue, Math.Max(maxVaiue - minValue, 0)).ToList();
        Random.Shared.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(order));
        return order;
    }

    /// <summary>The play floor: each picture on two slabs, in two random orders, and the centre.</summary>
    public void InsProfab()
    {
        FloorTileParent?.DestroyChildren();
        CentreObject.Clear();
        var n = Math.Min(PictureSprites.Count, Pictures);
        if (n <= 0)
        {
            return;
        }

        var (a, b) = (RandomInt(0, n), RandomInt(0, n));
        for (var i = 0; i < n; i++)
        {
            Slab(PictureSprites[a[i]], FloorTileBack, i);
        }

        for (var i = 0; i < n; i++)
        {
            Slab(PictureSprites[b[i]], FloorTileBack, i + Pictures);
        }

        Centre();
        FloorTilePos(FloorTileParent);
    }

    /// <summary>The solved floor: every slab showing its piece of the picture.</summary>
    public void SmallGameInsProfab()
    {
        FloorTileParent?.DestroyChildren();
        CentreObject.Clear();
        for (var i = 0; i < FloorTileSprites.Count; i++)
        {
            Slab(FloorTileSprites[i], FloorTileBack, i).Node.LocalAngles = new(0, -180, 0);
        }

        if (FloorTileSprites.Count > 0)
        {
            Centre();
            FloorTilePos(FloorTileParent);
        }
    }

    /// <summary>Lays the slabs out in columns of <see cref="line"/>; the front row is drawn over the rest.</summary>
    public void FloorTilePos(Node? Bank)
    {
        if (Bank == null)
        {
            return;
        }

        var size = SlabSize;
        for (var k = 0; k < Bank.Children.Count; k++)
        {
            var slab = Bank.Children[k];
            slab.LocalPosition = new(FloorOrigin.X + size.X * (k / line), FloorOrigin.Y + size.Y * (k % line), 0);
            if (k % line == 0 && slab.Get<FloorTile>() is { } tile)
            {
                foreach (var face in new[] { tile.Tile, tile.Back })
                {
                    face?.Order = 3;
                }
            }
        }
    }

    public void FloorTileRot(int index) => After(Wait.Frame, () =>
    {
        foreach (var slab in Slabs.Where(slab => slab.child == index))
        {
            slab.FloorTileRot();
        }
    });

    public void FloorTileBackRot(int index) => After(Wait.Frame, () =>
    {
        foreach (var slab in Slabs.Where(slab => slab.child == index))
        {
            slab.FloorTileBackRot();
        }
    });

    /// <summary>When a slab has turned up: two alike are a pair and keep their pieces of the floor picture.</summary>
    public void GameJudge()
    {
        if (RotIndex % 2 == 1 || RotObject.Count < 2)
        {
            return;
        }

        var (first, second) = (RotObject[0].Get<FloorTile>(), RotObject[1].Get<FloorTile>());
        if (first.Tile?.Picture != second.Tile?.Picture)
        {
            return;
        }

        foreach (var slab in new[] { first, second })
        {
            if (PictureParent != null && slab.child >= 0 && slab.child < PictureParent.Children.Count)
            {
                var button = PictureParent.Children[slab.child];
                button.Get<Button>().Enabled = false;
                button.Get<FloorPicture>().Enabled = false;
            }

            if (slab.Back != null && slab.child >= 0 && slab.child < FloorTileSprites.Count)
            {
                slab.Back.Picture = FloorTileSprites[slab.child];
            }
        }

        FloorTileChange();
    }

    public void FloorTileChange()
    {
        RotObject.Clear();
        RotIndex = 0;
        if (!isChangeEnd() && FloorTileSprites.Count > 0)
        {
            FloorChange(0);
        }
    }

    /// <summary>Whether any picture button still takes taps.</summary>
    public bool isChangeEnd() => Buttons.Any(button => button.Enabled);

    /// <summary>The reveal: the slab of piece k turns to show it, then the next, and after the last the door.</summary>
    public void FloorChange(int index)
    {
        foreach (var slab in Slabs.Where(slab => slab.Back?.Picture == FloorTileSprites[index]))
        {
            slab.PlayStone();
            slab.Node.LocalRotateTo(Vector3.Zero, RevealSeconds).OnComplete(() =>
            {
                if (index < FloorTileSprites.Count - 1)
                {
                    FloorChange(index + 1);
                }
                else
                {
                    OpenDoor();
                }
            });
        }
    }

    /// <summary>The centre slides apart, the pole rises out of it, and then the game is recorded.</summary>
    public void OpenDoor()
    {
        SkipBut?.Node.SetActive(false);
        var width = SlabSize.X;
        foreach (var centre in CentreObject)
        {
            var slab = centre.Get<FloorTile>();
            foreach (var face in new[] { slab.Tile, slab.Back })
            {
                face?.Order = 0;
            }

            centre.LocalMoveXTo(centre.LocalPosition.X + (slab.child == -1 ? -width : width), DoorSeconds);
        }

        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "rotateStoenBoard", false, 1);
        if (Flagpole == null)
        {
            Finish();
            return;
        }

        Flagpole.SetActive(true);
        PlayOnce(Flagpole, "OpenStoneDoor");
        Flagpole.LocalMoveYTo(PoleUp, PoleSeconds).OnComplete(Finish);
    }

    protected override void OnWake() => instance = this;

    protected override void Build(bool solved)
    {
        if (solved)
        {
            SmallGameInsProfab();
            OpenCentre();
            SetPole(PoleUp, true);
            foreach (var button in Buttons)
            {
                button.Enabled = false;
            }

            return;
        }

        InsProfab();
        SetPole(-PoleUp, false);
    }

    /// <summary>The skip: every slab shows its piece at once; the door and the pole still play, then it is recorded.</summary>
    protected override void Solve()
    {
        isSkip = true;
        foreach (var button in Buttons)
        {
            button.Enabled = false;
            button.TryGet<Button>()?.Enabled = false;
        }

        foreach (var slab in Slabs.Where(slab => slab.child >= 0 && slab.child < FloorTileSprites.Count))
        {
            slab.Back!.Picture = FloorTileSprites[slab.child];
            slab.Node.LocalAngles = Vector3.Zero;
        }

        RotObject.Clear();
        OpenDoor();
    }

    private void Finish()
    {
        foreach (var centre in CentreObject)
        {
            centre.SetActive(true);
        }

        if (isSkip)
        {
            isSkip = false;
            RecordSkip();
            return;
        }

        PlayEnd();
    }

    private FloorTile Slab(Picture? tile, Picture? back, int child)
    {
        var slab = FloorTileProfad!.Instantiate(FloorTileParent).Get<FloorTile>();
        slab.Tile?.Picture = tile;
        slab.Back?.Picture = back;
        slab.child = child;
        return slab;
    }

    /// <summary>The four centre slabs: the first two on the left, the others on the right, in the floor's order.</summary>
    private void Centre()
    {
        int[] places = [5, 6, 9, 10];
        for (var j = 0; j < CentreBacks.Count && j < places.Length; j++)
        {
            var slab = Slab(CentreBacks[j], CentreBacks[j], j < 2 ? -1 : -2);
            CentreObject.Add(slab.Node);
        }

        for (var j = 0; j < CentreObject.Count; j++)
        {
            CentreObject[j].SiblingIndex = places[j];
        }
    }

    private void OpenCentre()
    {
        var width = SlabSize.X;
        foreach (var centre in CentreObject)
        {
            var slab = centre.Get<FloorTile>();
            centre.LocalPosition += new Vector3(slab.child == -1 ? -width : width, 0, 0);
            foreach (var face in new[] { slab.Tile, slab.Back })
            {
                face?.Order = 0;
            }
        }
    }

    private void SetPole(float y, bool shown)
    {
        if (Flagpole != null)
        {
            Flagpole.LocalPosition = Flagpole.LocalPosition with { Y = y };
            Flagpole.SetActive(shown);
        }
    }
}
