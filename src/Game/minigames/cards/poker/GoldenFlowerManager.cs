namespace Lampkeeper.Game;

/// <summary>
/// The three-card poker table: the player, with her dao as purse, against three computer players. It opens once she
/// can afford it, takes the ante, deals, and runs betting rounds of look, fold, call, raise and compare until one seat
/// is left or two show down. In chapter 3 the deal is fixed and the hand always pays her, once; in chapter 4 the deal
/// is random and hands follow one another for real stakes. The table has no solved view, Skip or hint; the controls
/// are pieces of the table, and which of them show is what lets the player act.
/// </summary>
public sealed partial class GoldenFlowerManager : MiniGame
{
    public static GoldenFlowerManager? instance;

    public Node? GamblingHouse;

    public Node? GamblingParty;

    /// <summary>The three computer seats, in betting order.</summary>
    public List<Node> NPCs = [];

    public Node? Player;

    public Template? Card;

    public Text? CardsCount;

    public Text? CallJettonText;

    public Node? BasicsCardBut;

    public Node? GetCardBut;

    public Node? ReadCardBut;

    public Node? FoldCardBut;

    public Node? ContrastCardBut;

    public Node? BottomPourBut;

    public Node? BottomPourPlane;

    /// <summary>The bet group: the call and the raise.</summary>
    public Node? Bet;

    public Node? SkipCardBut;

    public Node? OpenCardBut;

    public Text? BottomPourText;

    public Text? JackpotText;

    public Text? RoundIndexText;

    /// <summary>The prompt line.</summary>
    public Text? Explain;

    public Node? RuleText;

    /// <summary>Seat backgrounds: normal, then selected.</summary>
    public List<Picture> NPCbk = [];

    /// <summary>The pot and the stake, shown from the ante to the new hand.</summary>
    public Node? Moneys;

    public Node? ReturnBut;

    public Node? AgainBut;

    public float MinFund = 40;

    public int BasicsJetton = 15;

    public int CallJetton = 5;

    public int ReadIndex = 2;

    public CardPlayer? DownNPC;

    public int BottomPourValue;

    public int Jackpot;

    public bool isContrast;

    public int RoundPlayer;

    public int RoundIndex;

    public bool isplay;

    public bool isAI;

    public bool isBet;

    public int npccount = -1;

    /// <summary>The table's dice; a test may seed it.</summary>
    public Random Dice = new();

    /// <summary>The hand has been paid out; nothing pays it again.</summary>
    public bool isSettled;

    /// <summary>The seat that folded last, which takes the pot if every seat has left.</summary>
    private CardPlayer? lastFolded;

    public CardPlayer PlayerSeat => Player!.Get<CardPlayer>();

    public List<CardPlayer> NpcSeats => NPCs.ConvertAll(seat => seat.Get<CardPlayer>());

    public static string Chapter => Current.HasSave ? Current.Save.chacpter : "";

    /// <summary>In chapter 3 the hand is played once; after that the table only shows that it is done.</summary>
    public bool HandPlayed => Chapter == "3" && IsSolved;

    protected override SkipOffer Skip => SkipOffer.Never;

    protected override void OnWake() => instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Hide(ContrastCardBut, BottomPourPlane, ReadCardBut, FoldCardBut, Bet, SkipCardBut, GetCardBut, OpenCardBut, RuleText, Moneys, AgainBut, BasicsCardBut);
        GamblingHouse?.SetActive(true);
        GamblingParty?.SetActive(false);
        NpcSeats.ForEach(npc => npc.StartPurse());
        PlayGameStart();
    }

    protected override void OnUpdate()
    {
        if (isplay)
        {
            DownManager();
        }
    }

    protected override void Build(bool solved) { }

    protected override void Solve() { }

    /// <summary>The table never locks: it is played on every visit.</summary>
    protected override void Lock() { }

    /// <summary>Opens the table once the stage that brought her here has ended.</summary>
    public void PlayGameStart()
    {
        if (StageManager.instance.IfAlive() is { stage: not null } stages)
        {
            stages.endStage += GameStart;
        }
        else
        {
            GameChange();
        }

        if (MainManager.instance.getNpcBkByID("14") is { } picture && GamblingHouse?.TryGet<Sprite>() is { } house)
        {
            house.Picture = picture;
        }
    }

    public void GameStart(List<object>? p)
    {
        StageManager.instance.endStage -= GameStart;
        GameChange();
    }

    /// <summary>Takes her purse; too poor, the house turns her away, otherwise the table lights up.</summary>
    public void GameChange()
    {
        var seat = PlayerSeat;
        seat.PlayerCurrency = Current.HasSave ? Current.Save.daoCurrency.getValue() : 0;
        seat.ShowPurse();
        if (seat.PlayerCurrency < MinFund)
        {
            MainManager.instance.additiveTriggerInteractivePoint("570");
            return;
        }

        if (GamblingHouse?.TryGet<Sprite>() is not { } sprite)
        {
            OpenTable();
            return;
        }

        sprite.Color = sprite.Color with { A = 0.6f };
        Tween.To(GamblingHouse, () => sprite.Color, color => sprite.Color = color, new Color(1, 1, 1, 1), 0.5f).OnComplete(OpenTable);
    }

    private void OpenTable()
    {
        isplay = true;
        GamblingParty?.SetActive(true);
        GamblingHouse?.SetActive(false);
        GameEnable();
    }

    public void GameEnable()
    {
        InitCards();
        ShowDeck();
        ChangeText();
        Jackpot = 0;
        ShowPot();
        isAI = false;
        if (HandPlayed)
        {
            Say(Explain, "1823");
            return;
        }

        BasicsCardBut?.SetActive(true);
        Say(Explain, "1824");
    }

    /// <summary>The press of this frame, on whichever piece of the table is under it.</summary>
    public void DownManager()
    {
        if (!PressedThisFrame())
        {
            return;
        }

        var hit = Physics.PickOnScreen(Input.Pointer);
        var name = hit?.Node.Name ?? "";
        var seat = PlayerSeat;
        if (hit?.Node.TryGet<CardPlayer>() is { IsPlayer: false, isOut: false } npc && !seat.isOut && (Shown(SkipCardBut) || Shown(ContrastCardBut)))
        {
            if (DownNPC != null)
            {
                SeatBackground(DownNPC, 0);
            }

            DownNPC = npc;
            IsDownNPC(true);
        }

        switch (name)
        {
            case "BasicsCard":
                BasicsCard();
                break;
            case "GetCard":
                GetCard();
                break;
            case "ReadCard" when !isAI && !seat.isRead:
                ReadCards(seat);
                break;
            case "FoldCard" when !isAI && !seat.isOut:
                IsDownNPC(false);
                foldCard(seat);
                break;
            case "SkipCard":
                SkipCard();
                break;
            case "ContrastCard" when DownNPC != null:
                isContrast = true;
                ContrastCard(seat, DownNPC);
                break;
            case "BottomPour":
                BottomPour(true);
                break;
            case "CopyValue" when !seat.isOut:
                seat.CopyValue();
                if (!seat.isOut)
                {
                    NextGame();
                    isBet = true;
                }

                break;
            case "ConfirmValue":
                ConfirmValue();
                break;
            case "ClearValue":
                ClearValue();
                break;
            case "BottomPourValue":
                ReduceValue();
                break;
            case "OpenCard":
                OpenCard();
                break;
            case "Rule":
                RuleText?.SetActive(true);
                break;
            case "RuleReturn":
                RuleText?.SetActive(false);
                break;
            case "AgainGamre":
                AgainGamre();
                break;
        }

        if (hit?.Node.Tag == "jetton" && hit.Node.TryGet<Jetton>() is { } chip)
        {
            DownJetton(chip);
        }

        if (hit == null)
        {
            IsDownNPC(false);
        }
    }

    /// <summary>A computer seat chosen or let go: compare shows while one is chosen, skip while none is.</summary>
    public void IsDownNPC(bool down)
    {
        if (DownNPC == null)
        {
            return;
        }

        SkipCardBut?.SetActive(!down);
        ContrastCardBut?.SetActive(down);
        SeatBackground(DownNPC, down ? 1 : 0);
        if (!down)
        {
            DownNPC = null;
        }
    }

    /// <summary>The round label, and the prompt for what the player may do now.</summary>
    public void ChangeText()
    {
        if (RoundIndexText != null)
        {
            RoundIndexText.Value = Current.Text("1663") + Numbers.Text(RoundIndex) + Current.Text("1664");
        }

        var playerIn = !PlayerSeat.isOut;
        switch (RoundPlayer)
        {
            case 2:
                if (playerIn)
                {
                    Say(Explain, "1667");
                    OpenCardBut?.SetActive(true);
                }

                break;
            case 3:
                if (playerIn)
                {
                    Say(Explain, "1666");
                    SkipCardBut?.SetActive(true);
                }

                break;
            case 4 when RoundIndex == 1:
                Say(Explain, "1665");
                Bet?.SetActive(true);
                break;
            case 4:
                Say(Explain, "1666");
                SkipCardBut?.SetActive(true);
                break;
            default:
                SetText(RoundIndexText, "");
                SetText(Explain, "");
                break;
        }
    }

    public void frameChange(CardPlayer seat, bool ison) => seat.Highlight(ison);

    internal static string Said(string row) => Current.Text(row);

    internal static void HintLine(string text) => Canvas_Main.Existing?.OpenHintLine(text, "");

    internal void Sound(Node at, string clip) =>
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, at, clip, false, 1);

    internal void ShowPot()
    {
        SetText(JackpotText, Numbers.Text(Jackpot));
        SetText(CallJettonText, Numbers.Text(CallJetton));
    }

    private void SeatBackground(CardPlayer seat, int entry)
    {
        if (entry < NPCbk.Count && seat.Node.TryGet<Sprite>() is { } sprite)
        {
            sprite.Picture = NPCbk[entry];
        }
    }

    private static bool Shown(Node? node) => node?.ActiveInTree == true;

    private static void Hide(params Node?[] nodes)
    {
        foreach (var node in nodes)
        {
            node?.SetActive(false);
        }
    }

    private static void Say(Text? label, string row) => SetText(label, Current.Text(row));

    private static void SetText(Text? label, string text)
    {
        if (label != null)
        {
            label.Value = text;
        }
    }
}
