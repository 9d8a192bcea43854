namespace Lampkeeper.Game;

/// <summary>
/// The fuse board of wiring tiles. Three circuits, red, yellow and blue, each run through a set of tiles, and a
/// circuit closes when all its tiles stand upright. With all three closed the box comes on.
/// </summary>
public sealed class ElectricityBoxManager : MiniGame
{
    public static ElectricityBoxManager? instance;

    /// <summary>The tiles of each circuit, as their places among the tiles.</summary>
    public List<int> RedCircuitValue = [];

    public List<int> YellowCircuitValue = [];

    public List<int> BlueCircuitValue = [];

    /// <summary>The places of the tiles that stand upright now.</summary>
    public List<int> PieceValue = [];

    /// <summary>0 and 3 show the red circuit closed, 1 and 4 the yellow, 2 and 5 the blue; 6 is the dead box, 7 the live one.</summary>
    public List<Node> Circuits = [];

    /// <summary>The tile of the last tap.</summary>
    public Node? PieceObj;

    public bool isred;

    public bool isyellow;

    public bool isblue;

    /// <summary>Every arrangement may be turned on; a tile only turns.</summary>
    public static bool ContainsAll(List<int> circuitValue, List<int> upright) => circuitValue.TrueForAll(upright.Contains);

    public bool ContainsAll(List<int> circuitValue) => ContainsAll(circuitValue, PieceValue);

    /// <summary>Pointer input, once a frame: a tap turns the tile under it.</summary>
    public void PieceRotate()
    {
        if (PressedThisFrame() && PieceUnderPointer("Piece") is { } hit)
        {
            PieceObj = hit.Node;
            hit.Node.TryGet<Piece>()?.PieceRotate();
        }
    }

    /// <summary>Looks again at the three circuits, after a tile registered or turned.</summary>
    public void CircuitChange()
    {
        if (Circuits.Count < 8)
        {
            return;
        }

        isred = Light(RedCircuitValue, 0, isred);
        isyellow = Light(YellowCircuitValue, 1, isyellow);
        isblue = Light(BlueCircuitValue, 2, isblue);
        if (!(Circuits[3].Active && Circuits[4].Active && Circuits[5].Active))
        {
            Circuits[6].SetActive(true);
            Circuits[7].SetActive(false);
            return;
        }

        Circuits[6].SetActive(false);
        Circuits[7].SetActive(true);
        SettleTiles();
        PlayEnd();
    }

    protected override void Build(bool solved) { }

    protected override void Solve()
    {
        foreach (var tile in Tiles())
        {
            tile.Node.LocalAngle = 0;
            tile.isplay = true;
        }

        for (var i = 0; i < Circuits.Count; i++)
        {
            Circuits[i].SetActive(i != 6);
        }
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate() => PieceRotate();

    private bool Light(List<int> circuit, int first, bool wasClosed)
    {
        var closed = ContainsAll(circuit);
        Circuits[first].SetActive(closed);
        Circuits[first + 3].SetActive(closed);
        if (closed && !wasClosed)
        {
            PlayOnce(Node, "lightUp");
        }

        return closed;
    }

    /// <summary>A tile still turning at the win goes back to where it was registered, so that no circuit opens again.</summary>
    private void SettleTiles()
    {
        foreach (var tile in Tiles())
        {
            tile.Settle();
        }
    }

    private List<Piece> Tiles() => Node.FindAllBelow<Piece>(includeInactive: true);
}
