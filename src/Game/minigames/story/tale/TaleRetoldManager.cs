namespace Lampkeeper.Game;

/// <summary>
/// The tale retold: character cards are dragged into five scenes, each of which tells a piece of story once it holds
/// its cards. The battlefield loses a card or turns one into another, the forest turns or meets, the wedding marries
/// two, the baby scene gives a married couple of man and woman a baby, and the restaurant accepts a family of two
/// parents and their baby when the scene lists it. Two accepted families win. The row shows five cards a page.
/// </summary>
public sealed class TaleRetoldManager : MiniGame, DragCopy.Rules
{
    public static TaleRetoldManager? instance;

    private const string CardTag = "atlas";
    private const string FrameTag = "frame";
    private const string LabelName = "Canvas";
    private const int CopyOrder = 5;
    private const float PagePixels = 100;
    private const float PhonePagePixels = 77;

    /// <summary>Families the restaurant must accept to win.</summary>
    public int MaxTaleIndex = 2;

    public int TaleIndex;

    public Node? FrameParent;

    /// <summary>The card row.</summary>
    public Node? AtlasParent;

    /// <summary>The card template: a sprite, a circle collider, the tag "atlas" and its name label under "Canvas".</summary>
    public Template? AtlasProfad;

    /// <summary>The pictures and the name rows of the characters: 0 to 5 the persons 1 to 6, 6 to 9 the babies whose
    /// father is 1, 4, 5 or 6.</summary>
    public List<Picture> Atlas = [];

    public List<string> AtlasName = [];

    /// <summary>The restaurant keys that are accepted.</summary>
    public List<string> CompositionValue = [];

    public Node? LeftBut;

    public Node? RightBut;

    public Vector3 AtlasStartPos;

    /// <summary>Cards a page.</summary>
    public int MaxAtlasIndex = 5;

    /// <summary>The forest meeting has happened in this deal.</summary>
    public bool isMeet;

    public int gender0;

    public int gender1;

    /// <summary>The drag of a card into a frame.</summary>
    public readonly DragCopy Drag;

    public TaleRetoldManager() => Drag = new(this);

    protected override float FinishBonus => ConstPara.PresentedDaoMoney;

    private IEnumerable<TaleFrame> Frames => FrameParent?.Children.Select(frame => frame.TryGet<TaleFrame>()).OfType<TaleFrame>() ?? [];

    private List<TaleAtlas> Cards => AtlasParent?.Children.Select(card => card.TryGet<TaleAtlas>()).OfType<TaleAtlas>().ToList() ?? [];

    private float CardWidth => AtlasProfad?.Root.TryGet<Sprite>()?.Picture?.Size.X ?? 0;

    /// <summary>The decimal texts of the sorted ids, the first two run together and "_" before each later one.</summary>
    public static string GetMemberString(List<int> members)
    {
        members.Sort();
        return string.Concat(members.Select((id, at) => (at >= 2 ? "_" : "") + Numbers.Text(id)));
    }

    /// <summary>The rule of a frame for its members.</summary>
    public void TaleDecide(string fid, List<int> members)
    {
        switch (fid)
        {
            case "0":
                Battlefield(members);
                break;
            case "1":
                GetMarried(members);
                break;
            case "2":
                MountainForest(members);
                break;
            case "3":
                NewBaby(members);
                break;
            case "4":
                Restaurant(members);
                break;
        }
    }

    /// <summary>Reset: every frame gives its cards back, and the three first cards are dealt again; accepted families
    /// stay counted.</summary>
    public void ReturnGame()
    {
        foreach (var frame in Frames)
        {
            frame.ClearFrame();
        }

        InsProfadTale();
    }

    public Node? Pick(Collider? hit)
    {
        switch (hit?.Node)
        {
            case { Tag: CardTag } card:
                return card;
            case { Tag: FrameTag } frame:
                frame.TryGet<TaleFrame>()?.ClearFrame();
                return null;
            case { Name: "RightMove" }:
                Page(toRight: true);
                return null;
            case { Name: "LeftMove" }:
                Page(toRight: false);
                return null;
            default:
                return null;
        }
    }

    /// <summary>A grey copy drawn over everything, its name hidden on the desktop; the card hides meanwhile.</summary>
    public Node MakeCopy(Node picked, bool touch)
    {
        var copy = picked.Clone(touch ? picked.Parent : Node);
        copy.Name = "DraggedCard";
        var scale = touch ? 1.2f : 0.8f;
        copy.LocalScale = new(scale, scale, 1);
        if (copy.TryGet<Sprite>() is { } sprite)
        {
            (sprite.Color, sprite.Order, sprite.Masking) = (Color.Grey(0.3f), CopyOrder, Masking.None);
        }

        copy.TryGet<Collider>()?.Enabled = false;
        if (!touch && copy.Children.Count > 0)
        {
            copy.Children[0].SetActive(false);
        }

        picked.SetActive(false);
        return copy;
    }

    /// <summary>Onto a frame the card goes in; anywhere else it comes back to the row.</summary>
    public void Drop(Node picked, Node copy, Collider? hit)
    {
        if (hit?.Node is { Tag: FrameTag } frame && frame.TryGet<TaleFrame>() is { } tale)
        {
            tale.CompositionAtlas(copy);
        }
        else
        {
            picked.SetActive(true);
        }
    }

    protected override void Build(bool solved)
    {
        LeftBut?.SetActive(false);
        RightBut?.SetActive(false);
        if (solved)
        {
            return;
        }

        InsProfadTale();
        AtlasStartPos = AtlasParent?.LocalPosition ?? Vector3.Zero;
    }

    protected override void Solve() => Drag.Cancel();

    protected override void ResetBoard() => ReturnGame();

    /// <summary>Frames and cards take nothing more; the page arrows still turn.</summary>
    protected override void Lock()
    {
        base.Lock();
        LeftBut?.TryGet<Collider>()?.Enabled = true;
        RightBut?.TryGet<Collider>()?.Enabled = true;
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (isEnd)
        {
            // Only the page arrows answer on a finished board.
            if (PressedThisFrame() && Physics.PickOnScreen(Input.Pointer) is { } hit && hit.Node.Name is "RightMove" or "LeftMove")
            {
                Pick(hit);
            }

            return;
        }

        Drag.Update(Node.Position.Z);
    }

    private void InsProfadTale()
    {
        isMeet = false;
        Drag.Cancel();
        AtlasParent?.DestroyChildren();
        for (var index = 0; index < 3; index++)
        {
            NewCard(index + 1, index);
        }

        FrameOTAtlasPos();
    }

    private void NewCard(int aid, int index)
    {
        if (AtlasProfad == null || AtlasParent == null)
        {
            return;
        }

        var card = AtlasProfad.Instantiate(AtlasParent, made =>
        {
            var atlas = made.Get<TaleAtlas>();
            atlas.Aid = aid;
            atlas.AtlasSprite = index < Atlas.Count ? Atlas[index] : null;
        });
        if (card.FindBelow<Text>() is { } label && index < AtlasName.Count)
        {
            label.Value = Current.Text(AtlasName[index]);
        }
    }

    private string NameOf(int aid) => aid - 1 is var index && index >= 0 && index < AtlasName.Count ? Current.Text(AtlasName[index]) : "";

    private TaleAtlas? Card(int aid) => Cards.Find(card => card.Aid == aid);

    private void DeleteAtlas(int aid)
    {
        if (Card(aid) is { } card)
        {
            card.Node.SetParent(null);
            card.Node.Destroy();
        }
    }

    private void FramePicture(string fid, int index)
    {
        if (Frames.FirstOrDefault(frame => frame.Fid == fid) is { } frame && index < Atlas.Count)
        {
            frame.ShowOnly(Atlas[index]);
        }
    }

    private void Battlefield(List<int> members)
    {
        switch (GetMemberString(members))
        {
            case "4":
                NewAtlas("0_4", members);
                break;
            case "6":
                Fail("1684");
                break;
            default:
                DeleteAtlas(members[0]);
                Fail("1674");
                FrameOTAtlasPos();
                break;
        }
    }

    private void MountainForest(List<int> members)
    {
        switch (GetMemberString(members))
        {
            case "1":
                NewAtlas("2_1", members);
                break;
            case "3" when !isMeet:
                NewAtlas("2_3", members);
                break;
            default:
                Fail("1684");
                break;
        }
    }

    /// <summary>The battlefield's and the forest's new characters, by the frame's key.</summary>
    private void NewAtlas(string key, List<int> members)
    {
        var (fid, row, aid, index) = key switch
        {
            "0_4" => ("0", "1676", 6, 5),
            "2_1" => ("2", "1675", 4, 3),
            _ => ("2", "1677", 5, 4),
        };
        if (key != "2_3")
        {
            DeleteAtlas(members[0]);
        }
        else
        {
            isMeet = true;
        }

        Fail(row);
        NewCard(aid, index);
        FramePicture(fid, index);
        FrameOTAtlasPos();
    }

    private void GetMarried(List<int> members)
    {
        var cards = members.Select(Card).ToList();
        var refused = members.Take(2).Order().SequenceEqual([1, 2])
            || cards.Any(card => card?.isMarried == true)
            || cards.Any(card => card?.isBabe == true);
        if (refused || members.Count < 2)
        {
            Fail("1684");
            return;
        }

        cards[0]?.isMarried = true;
        cards[0]?.Marriedid = members[1];
        cards[1]?.isMarried = true;
        cards[1]?.Marriedid = members[0];
        Say(Current.Text("1678") + NameOf(members[0]) + Current.Text("1679") + NameOf(members[1]) + Current.Text("1680"));
    }

    private void NewBaby(List<int> members)
    {
        var (first, second) = (Card(members[0]), Card(members[1]));
        (gender0, gender1) = (first?.Gender ?? 0, second?.Gender ?? 0);
        var manAndWife = first == null || (first.isMarried && first.Marriedid == members[1]);
        var notBaby = first?.isBaby != true && second?.isBaby != true;
        var notBabe = first?.isBabe != true && second?.isBabe != true;
        if (!manAndWife || gender0 == gender1 || !notBaby || !notBabe)
        {
            Fail("1684");
            return;
        }

        var aid = Numbers.Int(GetMemberString(members));
        var index = members.Contains(1) ? 6 : members.Contains(4) ? 7 : members.Contains(5) ? 8 : members.Contains(6) ? 9 : 0;
        NewCard(aid, index);
        Card(aid)?.isBabe = true;
        FramePicture("3", index);
        first?.isBaby = true;
        second?.isBaby = true;
        Say(Current.Text("1678") + NameOf(members[0]) + Current.Text("1681") + NameOf(members[1]) + Current.Text("1682"));
        FrameOTAtlasPos();
    }

    private void Restaurant(List<int> members)
    {
        members.Sort();
        if (members.Count < 3 || Numbers.Text(members[0]) + Numbers.Text(members[1]) != Numbers.Text(members[2]))
        {
            Fail("1684");
            return;
        }

        if (!CompositionValue.Contains("4_" + GetMemberString(members)))
        {
            Fail("1726");
            return;
        }

        Fail("1683");
        TaleIndex++;
        members.ForEach(DeleteAtlas);
        FrameOTAtlasPos();
        if (TaleIndex >= MaxTaleIndex)
        {
            PlayEnd();
        }
    }

    /// <summary>Lays the row out a tenth of a second later, once cards removed in the same step are gone.</summary>
    private void FrameOTAtlasPos() => After(0.1f, () =>
    {
        if (AtlasParent == null)
        {
            return;
        }

        var step = CardWidth / (App.IsPhone ? PhonePagePixels : PagePixels);
        var cards = AtlasParent.Children;
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].Position = new(AtlasParent.Position.X + (step * i), AtlasParent.Position.Y, 0);
        }

        LeftBut?.SetActive(false);
        var paged = cards.Count > MaxAtlasIndex;
        RightBut?.SetActive(paged);
        if (!paged)
        {
            AtlasParent.LocalPosition = AtlasStartPos;
        }

        for (var i = 0; i < cards.Count; i++)
        {
            Show(cards[i], !paged || i < MaxAtlasIndex);
        }
    });

    private void Page(bool toRight)
    {
        if (AtlasParent == null)
        {
            return;
        }

        LeftBut?.SetActive(toRight);
        RightBut?.SetActive(!toRight);
        var distance = CardWidth / PagePixels * (App.IsPhone ? MaxAtlasIndex + 1.5f : MaxAtlasIndex);
        AtlasParent.LocalMoveXTo(AtlasParent.LocalPosition.X + (toRight ? -distance : distance), 1).OwnedBy(Node);
        var cards = AtlasParent.Children;
        for (var i = 0; i < cards.Count; i++)
        {
            Show(cards[i], (i >= MaxAtlasIndex) == toRight);
        }
    }

    private void Show(Node card, bool shown)
    {
        card.TryGet<Collider>()?.Enabled = shown && !isEnd;
        card.Find(LabelName)?.SetActive(shown);

        // The window holds a phone's wider page, so on the desktop the next page's first card would show in it.
        card.TryGet<Sprite>()?.Enabled = shown;
    }

    private static void Say(string line) => Canvas_Main.Existing?.OpenHintLine(line, "");
}
