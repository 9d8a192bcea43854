namespace Lampkeeper.Game;

/// <summary>
/// The herb steelyard. Herbs from the backpack go onto the pan a measure at a time, the beam weighs the pan against a
/// counterweight of coins, and weighed herbs are dragged into the medicine packet. A full packet is judged against
/// the prescription: the right one finishes the game, a wrong one empties the packet and brings a ghost, after which
/// leaving, or a second wrong packet, is death. The packet's herbs are kept in the save.
/// </summary>
public sealed partial class PickZhongYaoManager : MiniGame
{
    private const int FirstHerb = 106;
    private const float CoinWeight = 10;
    private const float BeamSeconds = 3;
    private const string KillSound = "yaoFangKill";

    public static PickZhongYaoManager? instance;

    /// <summary>The herb on the pan; hidden while the pan is empty.</summary>
    public Node? YaoCai;

    /// <summary>The medicine packet: its children are the slots.</summary>
    public Node? CartridgeBag;

    /// <summary>The coin places on the desk and on the counterweight's tray.</summary>
    public Node? QianChuan_Z;

    public Node? QianChuan_C;

    public Node? BalancePointer;

    public Node? BalanceLeft;

    public Node? BalanceRight;

    public Node? Ghost;

    public Button? ReturnBut;

    /// <summary>The counterweight's weight: the weight itself and the coins on its tray.</summary>
    public float QianChuanWeight = 10;

    /// <summary>Wrong packets that kill, and those made in this visit.</summary>
    public int RatioMaxIndex = 2;

    public int RatioIndex;

    /// <summary>The herbs' pictures, by tool id from the first herb.</summary>
    public List<Picture> YaoCaiSprites = [];

    /// <summary>The prescription: a herb's tool id and its weight.</summary>
    public List<Vector2> EndCartridgeBag = [];

    /// <summary>The outcome of the last weighing: -1 the pan is lighter, 0 level, 1 heavier; and the one last heard.</summary>
    public int audioindex;

    public int index;

    /// <summary>The beam's heights at each end and the pointer's lean, for a lighter pan, level, and a heavier pan.</summary>
    public float BeamRise = 0.5f;

    public float PointerLean = 7;

    protected override bool HasTextHint => true;

    protected override bool TakesTools => true;

    protected override SkipOffer Skip => SkipOffer.StoryOrPhone;

    private static Dictionary<string, string> Record => Current.Save.finishedYaoFang;

    private YaoCaiData? Pan => YaoCai?.TryGet<YaoCaiData>();

    private List<YaoCaiData> Slots => CartridgeBag?.Children.Select(slot => slot.TryGet<YaoCaiData>()).OfType<YaoCaiData>().ToList() ?? [];

    /// <summary>The weight one use of a herb adds: ten over its entry of the herb table, in whole units. None for a tool that is no herb.</summary>
    public static int? Dose(string tid)
    {
        var table = ConstPara.yaoCaiAddtiveTenCoinM;
        return Numbers.TryInt(tid, out var id) && id - FirstHerb is var at && at >= 0 && at < table.Length ? 10 / table[at] : null;
    }

    /// <summary>Moves the beam to show how the counterweight and the pan compare, with its sound when that changes.</summary>
    public void WeightToWeight()
    {
        var pan = Pan?.Weight ?? 0;
        audioindex = QianChuanWeight > pan ? -1 : QianChuanWeight < pan ? 1 : 0;
        var (left, right) = (1 - (audioindex * -BeamRise), 1 + (audioindex * -BeamRise));
        BalanceLeft?.KillTweens();
        BalanceRight?.KillTweens();
        BalancePointer?.KillTweens();
        BalanceLeft?.LocalMoveYTo(left, BeamSeconds);
        BalanceRight?.LocalMoveYTo(right, BeamSeconds);
        BalancePointer?.LocalRotateTo(new(0, 0, -audioindex * PointerLean), BeamSeconds);
        if (audioindex != index)
        {
            if (BalancePointer != null)
            {
                PlayOnce(BalancePointer, "BalanceMove");
            }

            index = audioindex;
        }
    }

    /// <summary>Judges a full packet against the prescription.</summary>
    public void GameDecide()
    {
        if (!Slots.TrueForAll(slot => slot.Node.Active))
        {
            return;
        }

        if (ContainsAll())
        {
            Log.Info("游戏结束");
            PlayEnd();
            return;
        }

        Fail("973");
        RatioIndex++;
        Ghost?.SetActive(true);
        if (!Node.Find(KillSound).IsAlive())
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, KillSound, true, 1);
        }

        ReturnBut?.Click.RemoveAdded();
        ReturnBut?.Click.Add(Die);
        if (RatioIndex >= RatioMaxIndex)
        {
            Die();
        }

        foreach (var slot in Slots)
        {
            if (slot.Tid != null)
            {
                Record.Remove(slot.Tid);
            }

            slot.Clear();
            slot.Node.SetActive(false);
        }
    }

    /// <summary>Every slot's herb and weight is one of the prescription's.</summary>
    public bool ContainsAll() => Slots.TrueForAll(slot =>
        Numbers.TryInt(slot.Tid ?? "", out var tid) && EndCartridgeBag.Exists(dose => dose.X == tid && dose.Y == slot.Weight));

    /// <summary>Empties the pan and fills the packet again from the save.</summary>
    public void lnitYaoCai()
    {
        Pan?.Clear();
        YaoCai?.SetActive(false);
        foreach (var slot in Slots)
        {
            slot.Clear();
            slot.Node.SetActive(false);
        }

        if (Record.Count == 0)
        {
            return;
        }

        if (Record.Count >= Slots.Count)
        {
            Record.Clear();
            MainManager.instance.autoSaveData();
            return;
        }

        var slots = Slots;
        var k = 0;
        foreach (var (tid, weight) in Record.ToList())
        {
            Log.Info(tid + "   " + weight);

            // A bad entry is dropped alone: the rest of the packet is still the player's.
            if (string.IsNullOrEmpty(tid) || string.IsNullOrEmpty(weight))
            {
                Log.Info("值为空");
                Record.Remove(tid);
                continue;
            }

            if (k >= slots.Count || Dose(tid) == null || !Numbers.TryFloat(weight, out var grams))
            {
                Log.Info("错误信息：" + tid + "  " + weight);
                Record.Remove(tid);
                continue;
            }

            Fill(slots[k++], tid, grams);
            Log.Info("读取信息：" + tid + "  " + weight);
        }
    }

    protected override void Build(bool solved)
    {
        lnitYaoCai();
        WeightToWeight();
        if (!solved)
        {
            Ghost?.SetActive(false);
        }
    }

    protected override void Solve() { }

    protected override void Lock()
    {
        base.Lock();
        ReturnBut?.Click.RemoveAdded();
        Ghost?.SetActive(false);
        AudioManager.instance()?.RecycleObj(Node, KillSound);
        EndDrag();
    }

    /// <summary>Shows Skip once the three herbs of the prescription are in hand.</summary>
    protected override bool SkipShown(bool shownInScene) =>
        base.SkipShown(shownInScene) && Current.HasSave && EndCartridgeBag.TrueForAll(dose => Current.Player.gainedTools.Contains(Numbers.Text((int)dose.X)));

    /// <summary>A herb used on the pan adds a measure, unless the pan holds another herb. Other tools weigh nothing here.</summary>
    protected override void ToolUsed(string tid, Node? on)
    {
        if (Pan is not { } pan || Dose(tid) is not { } dose)
        {
            return;
        }

        if (!pan.IsEmpty && pan.Tid != tid)
        {
            Fail("970");
            return;
        }

        if (pan.IsEmpty)
        {
            Fill(pan, tid, 0);
        }
        else
        {
            Fail("969");
        }

        pan.Weight += dose;
        PlayOnce(Node, "dropYaoCai");
        WeightToWeight();
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (!isEnd)
        {
            ZhongYaoMove();
        }
    }

    private void Die() => GameOverManager.instance.IfAlive()?.PlayOver(ConstPara.PlayerOver.foreword);

    /// <summary>A holder takes a herb: its picture and table entry, its weight, and it shows.</summary>
    private void Fill(YaoCaiData holder, string tid, float weight)
    {
        var at = Numbers.Int(tid) - FirstHerb;
        (holder.Tid, holder.Ratio, holder.Weight) = (tid, ConstPara.yaoCaiAddtiveTenCoinM[at], weight);
        if (holder.TryGet<Sprite>() is { } sprite && at < YaoCaiSprites.Count)
        {
            sprite.Picture = YaoCaiSprites[at];
        }

        holder.Node.SetActive(true);
    }
}
