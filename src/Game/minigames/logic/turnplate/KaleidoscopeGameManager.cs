namespace Lampkeeper.Game;

/// <summary>
/// The kaleidoscope: its wheel came apart, and the pieces lie on the tray. They are dragged into the wheel's places
/// until it shows the pattern it had, which the look mode shows on a copy of the wheel that turns ten degrees a press.
/// One piece never moved. The right pattern, whole, records the game.
/// </summary>
public sealed class KaleidoscopeGameManager : MiniGame, DragCopy.Rules
{
    private const float TraySpacing = 2.95f;
    private const float TurnStep = 10;

    public static KaleidoscopeGameManager? instance;

    /// <summary>The wheel and the tray, and the look mode's copy of the wheel over its dark ground.</summary>
    public Node? InstallPanel;

    public Node? LookAtPanel;

    public Node? LookBK;

    /// <summary>The wheel, whose children are its places in the pattern's order; the tray and its piece.</summary>
    public Node? TurnplateTransform;

    public Node? InstallTransform;

    public Node? InstallProfad;

    /// <summary>The look mode's wheel: its children are pictures in the pattern's order.</summary>
    public Node? LookAtTurnplate;

    public Button? LookBut;

    public Button? OFFLookBut;

    public Button? LeftRotBut;

    public Button? RightRotBut;

    public Node? BackBut;

    public Button? ExplainBut;

    public Button? ExplainClose;

    public Node? ExplainPanle;

    /// <summary>The piece that never moved; it stands in the place of the same number. (The game's own id is the base's.)</summary>
    public int FixedPiece;

    /// <summary>The pieces' pictures, by piece.</summary>
    public List<Picture> Sprites = [];

    /// <summary>The tray's pieces in order, and the wheel as the judge last read it.</summary>
    public List<int> InstallID = [];

    public List<int> PlayerID = [];

    /// <summary>The pattern: the piece of every place, in order.</summary>
    public List<int> EndGameID = [];

    public readonly DragCopy Drag;

    public KaleidoscopeGameManager() => Drag = new(this);

    protected override ConstPara.smallGame FixedId => ConstPara.smallGame.kaleidoscopeGame;

    protected override SkipOffer Skip => SkipOffer.Never;

    private List<InstallItem> Places => TurnplateTransform?.Children.Select(place => place.TryGet<InstallItem>()).OfType<InstallItem>().ToList() ?? [];

    /// <summary>No place of the wheel is empty.</summary>
    public bool IsAllFit() => Places.All(place => place.ItemId != -1);

    /// <summary>The wheel shows the pattern.</summary>
    public bool IsEndGame() => EndGameID.Count <= PlayerID.Count && EndGameID.Select((piece, at) => piece == PlayerID[at]).All(same => same);

    /// <summary>Install mode shows the wheel and the tray; look mode the pattern, to be turned.</summary>
    public void ChangeInit(bool islook)
    {
        Drag.Cancel();
        InstallPanel?.SetActive(!islook);
        LookAtPanel?.SetActive(islook);
        LookBK?.SetActive(islook);
        LeftRotBut?.Node.SetActive(islook);
        RightRotBut?.Node.SetActive(islook);
        OFFLookBut?.Node.SetActive(islook);
        LookBut?.Node.SetActive(!islook);
        SkipBut?.Node.SetActive(false);
        ResetBut?.Node.SetActive(!islook && !isEnd);
        BackBut?.SetActive(!islook);
        ExplainBut?.Node.SetActive(!islook);
    }

    /// <summary>Lays the game out: the fixed piece in its place, the others on the tray, the pattern in look mode.</summary>
    public void InsKaleidoscope()
    {
        ExplainPanle?.SetActive(false);
        PlayerID = [];
        foreach (var place in Places)
        {
            var fixedPlace = place.Node.SiblingIndex == FixedPiece;
            place.ItemInit(fixedPlace ? FixedPiece : -1, Sprites);
            place.Node.TryGet<Collider>()?.Enabled = !fixedPlace;
        }

        InstallTransform?.DestroyChildren();
        if (InstallProfad != null && InstallTransform != null)
        {
            var made = 0;
            foreach (var piece in InstallID.Where(piece => piece != FixedPiece))
            {
                var tile = InstallProfad.Clone(InstallTransform);
                tile.Name = "Piece" + piece;
                tile.SetActive(true);
                tile.LocalPosition = new(made++ * TraySpacing, 0, 0);
                tile.Get<InstallItem>().ItemInit(piece, Sprites);
            }
        }

        if (LookAtTurnplate != null)
        {
            for (var at = 0; at < LookAtTurnplate.Children.Count && at < EndGameID.Count; at++)
            {
                if (LookAtTurnplate.Children[at].TryGet<Image>() is { } image && EndGameID[at] >= 0 && EndGameID[at] < Sprites.Count)
                {
                    image.Picture = Sprites[EndGameID[at]];
                }
            }
        }
    }

    public void LookTurnplate() => ChangeInit(true);

    public void OFFLookTurnplate() => ChangeInit(false);

    public void LeftRotTurnplate() => Turn(LeftRotBut, -TurnStep);

    public void RightRotTurnplate() => Turn(RightRotBut, TurnStep);

    public void OpenExplain() => RulesPanel.Open(ExplainPanle, ConstPara.smallGame.kaleidoscopeGame);

    /// <summary>After every drop: a full wheel is judged.</summary>
    public void GameJudge()
    {
        if (isEnd || !IsAllFit())
        {
            return;
        }

        PlayerID = [.. Places.Select(place => place.ItemId)];
        if (IsEndGame())
        {
            PlayEnd();
        }
        else
        {
            Fail("1618");
        }
    }

    public Node? Pick(Collider? hit) => hit?.Node.TryGet<InstallItem>() is { } piece
        && (hit.Node.Tag == InstallItem.PieceTag || (hit.Node.Tag == InstallItem.SlotTag && piece.ItemId != -1))
        ? hit.Node
        : null;

    public Node MakeCopy(Node picked, bool touch)
    {
        var copy = picked.Clone(InstallPanel ?? picked.Parent);
        copy.Name = "DraggedPiece";
        copy.DestroyChildren();
        copy.Position = picked.Position;
        if (copy.TryGet<Sprite>() is { } sprite)
        {
            sprite.Enabled = true;
            sprite.Color = Color.Grey(0.3f);
            sprite.Order = 6;
        }

        copy.TryGet<Collider>()?.Enabled = false;
        if (picked.Tag == InstallItem.SlotTag)
        {
            picked.Get<Sprite>().Enabled = false;
        }
        else
        {
            picked.Get<Sprite>().Color = new Color(0, 0, 0, 0);
        }

        return copy;
    }

    /// <summary>Onto a place the piece goes in, swapping with what was there; anywhere else it goes back.</summary>
    public void Drop(Node picked, Node copy, Collider? hit)
    {
        var from = picked.Get<InstallItem>();
        var carried = copy.Get<InstallItem>().ItemId;
        picked.Get<Sprite>().Color = Color.White;
        if (hit?.Node is { Tag: InstallItem.SlotTag } target && target.TryGet<InstallItem>() is { } place)
        {
            var there = place.ItemId;
            if (there == -1 && picked.Tag == InstallItem.PieceTag)
            {
                picked.SetActive(false);
                from.ItemId = -1;
            }
            else
            {
                from.ItemInit(there, Sprites);
            }

            place.ItemInit(carried, Sprites);
        }
        else
        {
            from.ItemInit(carried, Sprites);
        }

        PlayOnce(Node, "dropPaperCard");
        GameJudge();
    }

    protected override void Build(bool solved)
    {
        ChangeInit(false);
        InsKaleidoscope();
        if (solved)
        {
            Solve();
        }
    }

    /// <summary>The wheel shows the pattern, and the tray is empty.</summary>
    protected override void Solve()
    {
        Drag.Cancel();
        foreach (var place in Places)
        {
            var at = place.Node.SiblingIndex;
            place.ItemInit(at < EndGameID.Count ? EndGameID[at] : -1, Sprites);
        }

        InstallTransform?.Children.ToList().ForEach(piece => piece.SetActive(false));
    }

    protected override void ResetBoard()
    {
        ChangeInit(false);
        InsKaleidoscope();
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        LookBut?.Click.Add(LookTurnplate);
        OFFLookBut?.Click.Add(OFFLookTurnplate);
        LeftRotBut?.Click.Add(LeftRotTurnplate);
        RightRotBut?.Click.Add(RightRotTurnplate);
        ExplainBut?.Click.Add(OpenExplain);
        ExplainClose?.Click.Add(() => ExplainPanle?.SetActive(false));
        base.OnStart();
    }

    protected override void OnUpdate()
    {
        if (!isEnd && InstallPanel?.ActiveInTree != false)
        {
            Drag.Update(Node.Position.Z);
        }
    }

    private void Turn(Button? pressed, float by)
    {
        if (LookAtTurnplate == null)
        {
            return;
        }

        var angles = LookAtTurnplate.LocalAngles;
        LookAtTurnplate.LocalAngles = angles with { Z = angles.Z + by };
        if (pressed != null)
        {
            PlayOnce(pressed.Node, "turnAroundWHT");
        }
    }
}
