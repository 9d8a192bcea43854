namespace Lampkeeper.Game;

/// <summary>
/// The crown socket, a puzzle without an end. The crown and the gems are used on the scene's point, and each shows as a
/// piece beside the crown; once all are used, a tapped piece flies into the socket, which then glows and throws that
/// gem's light; tapping the socket sends the gem back, and tapping another piece swaps them. The set gem is kept in
/// the save. It has no id, no Skip and nothing to record.
/// </summary>
public sealed class CrownGameManager : MiniGame
{
    private const string GemTag = "gem";
    private const string Sound = "Emitted";
    private const float FlightSeconds = 1;

    public static CrownGameManager? instance;

    /// <summary>The crown worn on the head: its picture, and a first child with the rest of it.</summary>
    public Node? Crown;

    /// <summary>The gem in the socket, tinted with the set gem's colour.</summary>
    public Node? CrownGem;

    /// <summary>The socket's glow.</summary>
    public Node? Shine;

    /// <summary>The light the set gem throws; every child shows the gem's picture of it.</summary>
    public Node? Emitted;

    /// <summary>Where the crown and the gems are used; hidden once play begins.</summary>
    public Node? InteractPoint;

    public string CrownID = "0";

    /// <summary>The gems' tool ids; entry i of each list below belongs to gem i.</summary>
    public List<string> ShineGemID = [];

    public List<Color> GemColors = [];

    public List<Picture> ShineSprites = [];

    public List<Picture> EmittedSprites = [];

    public List<Vector2> EmittedPos = [];

    public bool isExistGem;

    public bool isplay;

    public bool isMove;

    /// <summary>The pieces beside the crown, each naming its tool.</summary>
    public List<Node> Gems = [];

    protected override SkipOffer Skip => SkipOffer.Never;

    protected override bool TakesTools => true;

    private static List<string> Used => Current.Player.usedTools;

    private CrownGem? Socket => CrownGem?.TryGet<CrownGem>();

    /// <summary>The crown and every gem have been used here.</summary>
    public bool OnPlay() => Current.HasSave && Used.Contains(CrownID) && ShineGemID.TrueForAll(Used.Contains);

    /// <summary>Play begins: the socket takes taps, the point goes, and every piece can be tapped.</summary>
    public void StartPlay()
    {
        isplay = true;
        if (CrownGem != null)
        {
            CrownGem.SetActive(true);
            SetCollider(CrownGem, true);
        }

        InteractPoint?.SetActive(false);
        foreach (var piece in Gems)
        {
            piece.Tag = GemTag;
            _ = piece.TryGet<BoxCollider>() ?? piece.Add<BoxCollider>();
        }
    }

    /// <summary>Shows the pieces of a tool.</summary>
    public void GemSet(string gemID) => PiecesOf(gemID).ForEach(piece => piece.SetActive(true));

    /// <summary>Reads the frame's tap: a piece flies in, or the socket gives its gem back.</summary>
    public void ChangeGem()
    {
        if (!PressedThisFrame() || Physics.PickOnScreen(Input.Pointer) is not { } hit)
        {
            return;
        }

        if (hit.Node.Tag == GemTag && !isMove)
        {
            GemMove(hit.Node);
        }

        if (hit.Node.Name == nameof(CrownGem) && !isMove)
        {
            GemOff();
        }
    }

    /// <summary>A piece flies into the socket; a gem already set flies back at the same time and lands first.</summary>
    public void GemMove(Node gem)
    {
        if (CrownGem == null)
        {
            return;
        }

        if (isExistGem)
        {
            GemOff();
        }

        isMove = true;
        var home = gem.LocalPosition;
        SetCollider(gem, false);
        gem.LocalMoveTo(CrownGem.LocalPosition, FlightSeconds).OnComplete(() =>
        {
            SetPicture(gem, false);
            gem.LocalPosition = home;
            isMove = false;
            LightGem(gem.TryGet<CrownGem>()?.GemID ?? "");
            PlayOnce(gem, Sound);
        });
    }

    /// <summary>The socket takes a gem's look; the crown's own id puts the crown on instead.</summary>
    public void LightGem(string gemID)
    {
        if (gemID == CrownID)
        {
            Wear();
            return;
        }

        var at = ShineGemID.IndexOf(gemID);
        if (at < 0 || CrownGem == null)
        {
            return;
        }

        if (CrownGem.TryGet<Sprite>() is { } gem && at < GemColors.Count)
        {
            gem.Color = GemColors[at];
        }

        if (Shine?.TryGet<Sprite>() is { } glow && at < ShineSprites.Count)
        {
            glow.Picture = ShineSprites[at];
        }

        if (Emitted != null)
        {
            if (at < EmittedPos.Count)
            {
                Emitted.LocalPosition = EmittedPos[at].WithZ();
            }

            foreach (var child in Emitted.Children)
            {
                if (child.TryGet<Sprite>() is { } light && at < EmittedSprites.Count)
                {
                    light.Picture = EmittedSprites[at];
                }
            }
        }

        Current.Save.curentUsedGem = gemID;
        if (Socket != null)
        {
            Socket.GemID = gemID;
        }

        CrownGem.SetActive(true);
        SetPicture(CrownGem, true);
        Shine?.SetActive(true);
        Emitted?.SetActive(true);
        isExistGem = true;
    }

    /// <summary>The set gem is taken out and flies back to its piece.</summary>
    public void GemOff()
    {
        if (!isExistGem)
        {
            return;
        }

        Shine?.SetActive(false);
        Emitted?.SetActive(false);
        Current.Save.curentUsedGem = "";
        var pieces = PiecesOf(Socket?.GemID ?? "");
        if (pieces.Count == 0)
        {
            // A gem with no piece to go back to leaves the socket at once.
            isExistGem = false;
            if (CrownGem != null)
            {
                SetPicture(CrownGem, false);
            }

            return;
        }

        isMove = true;
        pieces.ForEach(CrownGemMove);
    }

    /// <summary>The socket's gem flies to a piece, which then shows again.</summary>
    public void CrownGemMove(Node gem)
    {
        if (CrownGem is not { } socket)
        {
            return;
        }

        AudioManager.instance()?.RecycleObj(gem, Sound);
        isMove = true;
        var home = socket.LocalPosition;
        SetCollider(socket, false);
        socket.LocalMoveTo(gem.LocalPosition, FlightSeconds).OnComplete(() =>
        {
            SetPicture(socket, false);
            SetCollider(socket, true);
            socket.LocalPosition = home;
            isExistGem = false;
            isMove = false;
            SetPicture(gem, true);
            SetCollider(gem, true);
        });
    }

    /// <summary>
    /// Pieces of the tools already used show, and a crown already used is worn; when all are used play begins. The
    /// saved gem goes back into the socket and its piece stays hidden.
    /// </summary>
    protected override void Build(bool solved)
    {
        if (CrownGem != null)
        {
            SetPicture(CrownGem, false);
            CrownGem.SetActive(false);
        }

        if (!Current.HasSave)
        {
            return;
        }

        foreach (var tid in ShineGemID.Prepend(CrownID).Where(Used.Contains))
        {
            GemSet(tid);
            if (tid == CrownID)
            {
                foreach (var piece in PiecesOf(tid))
                {
                    SetPicture(piece, false);
                    SetCollider(piece, false);
                }

                Wear();
            }
        }

        if (OnPlay())
        {
            StartPlay();
        }

        var saved = Current.Save.curentUsedGem;
        if (saved != "")
        {
            foreach (var piece in PiecesOf(saved))
            {
                SetPicture(piece, false);
                SetCollider(piece, false);
                PlayOnce(piece, Sound);
            }

            LightGem(saved);
        }
    }

    protected override void Solve() { }

    /// <summary>Any tool used while the scene is open shows its pieces here; the last one begins play.</summary>
    protected override void ToolUsed(string tid, Node? on)
    {
        GemSet(tid);
        if (OnPlay())
        {
            StartPlay();
        }
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (isplay)
        {
            ChangeGem();
        }
    }

    private static void SetPicture(Node node, bool on)
    {
        if (node.TryGet<Sprite>() is { } sprite)
        {
            sprite.Enabled = on;
        }
    }

    private static void SetCollider(Node node, bool on)
    {
        if (node.TryGet<Collider>() is { } collider)
        {
            collider.Enabled = on;
        }
    }

    private List<Node> PiecesOf(string gemID) => Gems.FindAll(piece => piece.TryGet<CrownGem>()?.GemID == gemID);

    /// <summary>The crown goes on the head: its pictures show, and the socket takes taps.</summary>
    private void Wear()
    {
        if (Crown == null)
        {
            return;
        }

        SetPicture(Crown, true);
        if (Crown.Children.FirstOrDefault() is { } rest)
        {
            SetPicture(rest, true);
        }

        SetCollider(Crown, false);
        if (CrownGem != null)
        {
            SetCollider(CrownGem, true);
        }
    }
}
