namespace Lampkeeper.Game;

/// <summary>
/// A board of slots filled from the backpack: a piece is laid on an empty slot by using its tool there and taken back
/// into the backpack by a tap. The board is solved once every slot of its answer holds its piece. What each slot holds
/// is kept in the save, so the board stands as it was left; a solved board shows its pieces and takes no tap.
/// </summary>
public abstract class SlotBoard : MiniGame
{
    public const string HeldTag = "paiWei";

    /// <summary>The node whose children are the slots.</summary>
    public Node? girdRoot;

    /// <summary>The board's pieces, by tool id, in the order a skip spends them.</summary>
    protected abstract string[] Pieces { get; }

    /// <summary>The save's table of the board: slot id to tool id.</summary>
    protected abstract Dictionary<string, string> Saved { get; }

    /// <summary>The answer: the slots, and the piece that belongs on each, compared in this order.</summary>
    protected abstract string[] AnswerSlots { get; }

    protected abstract string[] AnswerPieces { get; }

    /// <summary>Logged for a saved slot the board does not have.</summary>
    protected virtual string NoSlot => "无此牌位";

    protected override bool TakesTools => true;

    protected override SkipOffer Skip => SkipOffer.StoryOrPhone;

    // A tap on a panel over the board is the panel's, and takes no piece back.
    protected override bool IgnoresPointerOverUi => true;

    private List<SlotGrid> Slots => girdRoot?.Children.Select(slot => slot.TryGet<SlotGrid>()).OfType<SlotGrid>().ToList() ?? [];

    /// <summary>The slot of that id, or none.</summary>
    public SlotGrid? getGridByGid(string gid) => Slots.Find(slot => slot.gid == gid);

    /// <summary>Every slot of the answer holds its piece; then the board is solved.</summary>
    public void GameOverCharge()
    {
        if (AnswerSlots.Select((gid, at) => Saved.GetValueOrDefault(gid) == AnswerPieces[at]).All(right => right))
        {
            TagAll();
            PlayEnd();
        }
    }

    /// <summary>Shows a piece on a slot.</summary>
    protected abstract void ShowPiece(SlotGrid slot, string tid);

    /// <summary>Takes the piece's look off a slot.</summary>
    protected abstract void ClearPiece(SlotGrid slot);

    protected override bool SkipShown(bool shownInScene) => base.SkipShown(shownInScene) && Pieces.All(Current.Player.gainedTools.Contains);

    protected override void Build(bool solved)
    {
        Restore();
        if (solved)
        {
            TagAll();
        }
    }

    /// <summary>The skip spends the pieces still held and puts each answer piece in its slot; other slots keep theirs.</summary>
    protected override void Solve()
    {
        foreach (var piece in Pieces)
        {
            StageManager.instance.mauUseTool(piece);
        }

        for (var at = 0; at < AnswerSlots.Length; at++)
        {
            Saved[AnswerSlots[at]] = AnswerPieces[at];
        }

        Restore();
        TagAll();
    }

    protected override void ToolUsed(string tid, Node? on)
    {
        if (isEnd || on?.TryGet<SlotGrid>() is not { } slot || !Slots.Contains(slot))
        {
            return;
        }

        Put(slot, tid);
        Saved[slot.gid] = tid;
        PlayOnce(Node, "DownDesk");
        GameOverCharge();
    }

    protected override void OnUpdate()
    {
        if (!isEnd && PressedThisFrame() && PieceUnderPointer(HeldTag)?.Node.TryGet<SlotGrid>() is { } slot && Slots.Contains(slot))
        {
            TakeBack(slot);
        }
    }

    /// <summary>A tapped piece goes back into the backpack, and its slot takes a tool again.</summary>
    private void TakeBack(SlotGrid slot)
    {
        var tid = slot.tid;
        var player = Current.Player;
        player.gainedTools.Remove(tid);
        player.hasTools.Remove(tid);
        MainManager.instance.GainTool(tid);
        Canvas_Main.Existing?.OpenGainToolPanle(tid);
        ClearPiece(slot);
        slot.tid = "";
        slot.Node.Tag = InteractPoint.PointTag;
        Saved.Remove(slot.gid);
    }

    /// <summary>Lays out the saved pieces, each slot showing the one the save gives it, or none.</summary>
    private void Restore()
    {
        foreach (var slot in Slots.Where(slot => slot.tid != ""))
        {
            ClearPiece(slot);
            slot.tid = "";
            slot.Node.Tag = InteractPoint.PointTag;
        }

        foreach (var (gid, tid) in Saved)
        {
            if (getGridByGid(gid) is not { } slot)
            {
                Log.Info(NoSlot);
            }
            else if (!DataManager.Instance.tools.ContainsKey(tid))
            {
                // A damaged save: a piece no tool names would give back nothing when tapped.
                Log.Warning($"存档的 {gid} 放着不存在的道具 {tid}，已略过");
            }
            else
            {
                Put(slot, tid);
            }
        }
    }

    private void Put(SlotGrid slot, string tid)
    {
        ClearPiece(slot);
        ShowPiece(slot, tid);
        slot.tid = tid;
        slot.Node.Tag = HeldTag;
    }

    private void TagAll() => Slots.ForEach(slot => slot.Node.Tag = HeldTag);
}
