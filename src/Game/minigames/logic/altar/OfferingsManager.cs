namespace Lampkeeper.Game;

/// <summary>
/// The altar: a row of plates and a bell. The offerings are laid on empty plates from the backpack, dragged onto another
/// plate to swap or onto an empty one to move, and the bell judges the row once every plate is full. The row is kept
/// in the save, so it stands as it was left.
/// </summary>
public sealed class OfferingsManager : MiniGame, DragCopy.Rules
{
    public const string BellTag = "bell";

    private const float CopyScale = 0.8f;
    private const float TouchCopyScale = 1.2f;
    private const int CopyOrder = 2;

    private static readonly string[] Offerings = ["19", "20", "21", "22"];

    public static OfferingsManager? instance;

    /// <summary>The offering, by tool id, that belongs on each plate.</summary>
    public List<int> CorrectIndex = [];

    /// <summary>The row as the bell last read it, a tool id to a plate.</summary>
    public List<int> PlayerIndex = [];

    /// <summary>The full plates, in the order they were filled.</summary>
    public List<Offering> OfferingsPos = [];

    /// <summary>The offerings' looks: tools 19, 20, 21 and 22.</summary>
    public List<Picture> OfferingSprites = [];

    /// <summary>The drag of an offering from plate to plate.</summary>
    public readonly DragCopy Drag;

    private bool taking;

    public OfferingsManager() => Drag = new(this);

    protected override bool TakesTools => true;

    private static Dictionary<int, string> Saved => Current.Save.muyujitanGongPin;

    private List<Offering> Plates => Node.FindAllBelow<Offering>().FindAll(plate => plate.Node != Drag.tempObj);

    private Node? Bell => Node.Find(BellTag);

    public Picture? GetOfferingSprite(int offering) =>
        Array.IndexOf(Offerings, Numbers.Text(offering)) is var at && at >= 0 && at < OfferingSprites.Count ? OfferingSprites[at] : null;

    /// <summary>Every plate of the answer holds an offering.</summary>
    public bool isFill() => OfferingsPos.Count >= CorrectIndex.Count;

    public static bool ContainsAllIndex(List<int> correctIndex, List<int> playerIndex) =>
        correctIndex.Count <= playerIndex.Count && correctIndex.Select((offering, plate) => offering == playerIndex[plate]).All(same => same);

    /// <summary>The bell: a full row is judged; a right one wins, a wrong one only says so.</summary>
    public void PlayDecide()
    {
        if (!isFill())
        {
            Fail("345");
            return;
        }

        foreach (var plate in OfferingsPos.Where(plate => plate.PlateID >= 0 && plate.PlateID < PlayerIndex.Count))
        {
            PlayerIndex[plate.PlateID] = plate.id;
        }

        PlayBell();
        if (ContainsAllIndex(CorrectIndex, PlayerIndex))
        {
            PlayEnd();
        }
        else
        {
            Fail("97");
        }
    }

    /// <summary>A press picks a full plate; one on the bell rings it.</summary>
    public Node? Pick(Collider? hit)
    {
        if (hit?.Node.Tag == BellTag)
        {
            PlayDecide();
            return null;
        }

        return hit?.Node.Tag == Offering.FullTag ? hit.Node : null;
    }

    /// <summary>A grey copy of the plate's offering, and the plate left clear under it.</summary>
    public Node MakeCopy(Node picked, bool touch)
    {
        var copy = picked.Clone(picked.Parent);
        copy.Name = "DraggedOffering";
        copy.DestroyChildren();
        copy.LocalScale = new Vector3(touch ? TouchCopyScale : CopyScale, touch ? TouchCopyScale : CopyScale, 1);
        if (copy.TryGet<Sprite>() is { } sprite)
        {
            sprite.Color = Color.Grey(0.3f);
            sprite.Order = CopyOrder;
        }

        if (copy.TryGet<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        picked.Get<Sprite>().Color = Color.White.WithAlpha(0);
        return copy;
    }

    /// <summary>Onto a full plate the two swap; onto an empty one the offering moves; anywhere else it goes back.</summary>
    public void Drop(Node picked, Node copy, Collider? hit)
    {
        var from = picked.Get<Offering>();
        var carried = copy.Get<Offering>().id;
        switch (hit?.Node.TryGet<Offering>())
        {
            case { } to when to.Node.Tag == Offering.FullTag:
                var there = to.id;
                from.Show(there, GetOfferingSprite(there));
                to.Show(carried, GetOfferingSprite(carried));
                Saved[from.PlateID] = Numbers.Text(from.id);
                Saved[to.PlateID] = Numbers.Text(to.id);
                PlayOnce(Node, "DownDesk");
                break;
            case { } to:
                from.Show(-1, null);
                to.Show(carried, GetOfferingSprite(carried));
                Saved.Remove(from.PlateID);
                Saved[to.PlateID] = Numbers.Text(carried);
                OfferingsPos[OfferingsPos.IndexOf(from)] = to;
                PlayOnce(Node, "DownDesk");
                break;
            default:
                from.Show(carried, GetOfferingSprite(carried));
                break;
        }
    }

    protected override void Build(bool solved)
    {
        Drag.Cancel();
        OfferingsPos.Clear();
        foreach (var plate in Plates)
        {
            // A solved altar stands as it was answered, also when the answer was skipped to.
            var offering = solved ? Answer(plate) : Saved.TryGetValue(plate.PlateID, out var tid) && Numbers.TryInt(tid, out var id) ? id : -1;
            if (offering != -1)
            {
                plate.Show(offering, GetOfferingSprite(offering));
                OfferingsPos.Add(plate);
            }
            else
            {
                plate.Show(-1, null);
            }
        }

        taking = !solved && !isFill();
    }

    protected override bool SkipShown(bool shownInScene) =>
        base.SkipShown(shownInScene) && Offerings.All(Current.Player.gainedTools.Contains);

    protected override SkipOffer Skip => SkipOffer.StoryOrPhone;

    /// <summary>The skip spends the offerings still held and shows each plate's own; the row in the save stays.</summary>
    protected override void Solve()
    {
        Drag.Cancel();
        foreach (var offering in Offerings)
        {
            StageManager.instance.mauUseTool(offering);
        }

        foreach (var plate in Plates)
        {
            var answer = Answer(plate);
            plate.Get<Sprite>().Picture = GetOfferingSprite(answer);
            plate.Get<Sprite>().Color = Color.White;
            plate.Get<Collider>().Enabled = false;
        }

        Bell?.TryGet<Collider>()?.Enabled = false;
    }

    protected override void ToolUsed(string tid, Node? on)
    {
        if (!taking || isEnd || on?.TryGet<Offering>() is not { } plate || !Numbers.TryInt(tid, out var id))
        {
            return;
        }

        plate.Show(id, GetOfferingSprite(id));
        OfferingsPos.Add(plate);
        Saved[plate.PlateID] = tid;
        PlayOnce(Node, "DownDesk");

        // With every plate full, what is laid here is only moved about.
        taking = !isFill();
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (!isEnd)
        {
            Drag.Update(Node.Position.Z);
        }
    }

    private int Answer(Offering plate) => plate.PlateID >= 0 && plate.PlateID < CorrectIndex.Count ? CorrectIndex[plate.PlateID] : -1;

    private void PlayBell()
    {
        if (Bell is { } bell)
        {
            PlayOnce(bell, "ringBell");
        }
    }
}
