namespace Lampkeeper.Game;

/// <summary>
/// The number slate: a board of N squares with some numbers given, and every other number from 1 to N on a block of
/// the tray. Numbers are dragged between the tray and the squares, and Decide judges the board against the level's
/// answer. Up to three levels follow one another; the last one solved records the game.
/// </summary>
public sealed class SudoKuGameManager : MiniGame, DragCopy.Rules
{
    private const float CopyScale = 0.8f;

    private static readonly Color GivenTint = new(1, 0.92f, 0.016f, 1);
    private static readonly Color TrayFace = Color.Grey(0.5f);

    public static SudoKuGameManager? instance;

    /// <summary>The line that says the last level is done.</summary>
    public string EndRow = "";

    /// <summary>The level being played, and how many there are to play (at most three).</summary>
    public int GameIndex;

    public int MaxGameLevel = 1;

    /// <summary>The board, whose children are its squares in reading order.</summary>
    public Node? SudoKuTransform;

    /// <summary>The tray block, and the tray it is copied into.</summary>
    public Node? SudoKuBlockProfad;

    public Node? SudoKuBlockParent;

    /// <summary>The units between neighbouring tray blocks.</summary>
    public float TraySpacing = 1.6f;

    public Button? DecideBut;

    public Button? ExplainBut;

    public Button? ExplainClose;

    public Node? ExplainPanle;

    /// <summary>The numbers' pictures: entry n - 1 shows n.</summary>
    public List<Picture> SudoKuSprites = [];

    /// <summary>Per level: the given numbers, the squares they stand in (counted from 1), and the whole answer.</summary>
    public List<int> GameLevel_0 = [];

    public List<int> GameLevel_1 = [];

    public List<int> GameLevel_2 = [];

    public List<int> FixedBlock_0 = [];

    public List<int> FixedBlock_1 = [];

    public List<int> FixedBlock_2 = [];

    public List<int> GameLevelEnd_0 = [];

    public List<int> GameLevelEnd_1 = [];

    public List<int> GameLevelEnd_2 = [];

    /// <summary>The board as Decide last read it.</summary>
    public List<int> PlayerGameLevel = [];

    public readonly DragCopy Drag;

    public SudoKuGameManager() => Drag = new(this);

    public Dictionary<int, List<int>> GameLevel => new() { [0] = GameLevel_0, [1] = GameLevel_1, [2] = GameLevel_2 };

    public Dictionary<int, List<int>> FixedBlock => new() { [0] = FixedBlock_0, [1] = FixedBlock_1, [2] = FixedBlock_2 };

    public Dictionary<int, List<int>> GameLevelEnd => new() { [0] = GameLevelEnd_0, [1] = GameLevelEnd_1, [2] = GameLevelEnd_2 };

    protected override ConstPara.smallGame FixedId => ConstPara.smallGame.sudoKu;

    protected override SkipOffer Skip => SkipOffer.Never;

    private List<SudoKu> Cells => SudoKuTransform?.Children.Select(cell => cell.TryGet<SudoKu>()).OfType<SudoKu>().ToList() ?? [];

    private List<SudoKu> Tray => SudoKuBlockParent?.Children.Where(block => block.IsAlive()).Select(block => block.TryGet<SudoKu>()).OfType<SudoKu>().ToList() ?? [];

    /// <summary>The last level there is to play.</summary>
    private int LastLevel => Math.Clamp(MaxGameLevel, 1, 3) - 1;

    public static bool ContainsAllIndex(List<int> correctIndex, List<int> playerIndex) =>
        correctIndex.Count == playerIndex.Count && correctIndex.SequenceEqual(playerIndex);

    /// <summary>Lays out a level: the givens in their squares, the other numbers on the tray.</summary>
    public void InsSudoKu(int index)
    {
        Drag.Cancel();
        ExplainPanle?.SetActive(false);
        foreach (var cell in Cells)
        {
            cell.PlateID = cell.Node.SiblingIndex;
            cell.isFixed = false;
            cell.Hold(-1, SudoKuSprites);
            cell.Number?.Color = Color.White;
            cell.Node.TryGet<Collider>()?.Enabled = true;
        }

        var givens = GameLevel.GetValueOrDefault(index) ?? [];
        var places = FixedBlock.GetValueOrDefault(index) ?? [];
        for (var at = 0; at < Math.Min(givens.Count, places.Count); at++)
        {
            if (places[at] - 1 is var square && square >= 0 && square < Cells.Count)
            {
                var cell = Cells[square];
                cell.isFixed = true;
                cell.Hold(givens[at], SudoKuSprites);
                cell.Number?.Color = GivenTint;
                cell.Node.TryGet<Collider>()?.Enabled = false;
            }
        }

        InsProfadTale(index);
    }

    /// <summary>Rebuilds the tray: a block for every number of the board that is not given, in order.</summary>
    public void InsProfadTale(int index)
    {
        SudoKuBlockParent?.DestroyChildren();
        if (SudoKuBlockProfad == null || SudoKuBlockParent == null)
        {
            return;
        }

        var givens = GameLevel.GetValueOrDefault(index) ?? [];
        var placed = 0;
        for (var number = 1; number <= Cells.Count; number++)
        {
            if (givens.Contains(number))
            {
                continue;
            }

            var block = SudoKuBlockProfad.Clone(SudoKuBlockParent);
            block.Name = "Block" + number;
            block.SetActive(true);
            block.LocalPosition = new(placed++ * TraySpacing, 0, 0);
            var slot = block.Get<SudoKu>();
            slot.PlateID = -1;
            slot.isFixed = false;
            slot.Hold(number, SudoKuSprites);
            block.TryGet<Sprite>()?.Color = TrayFace;
        }
    }

    /// <summary>Decide: the board as it stands against the level's answer.</summary>
    public void GameDecide()
    {
        if (isEnd)
        {
            return;
        }

        PlayerGameLevel = [.. Cells.Select(cell => cell.id)];
        if (!ContainsAllIndex(GameLevelEnd.GetValueOrDefault(GameIndex) ?? [], PlayerGameLevel))
        {
            PlayFailure();
            return;
        }

        if (GameIndex >= LastLevel)
        {
            Fail(EndRow);
            PlayEnd();
            return;
        }

        GameIndex++;
        InsSudoKu(GameIndex);
    }

    public void PlayFailure() => Fail("1618");

    /// <summary>Reset: the level being played laid out again; a passed level stays passed.</summary>
    public void ReturnGame()
    {
        if (!isEnd)
        {
            InsSudoKu(GameIndex);
        }
    }

    public void OpenExplain() => RulesPanel.Open(ExplainPanle, ConstPara.smallGame.sudoKu);

    public Node? Pick(Collider? hit) => hit?.Node.Tag == SudoKu.NumberTag && hit.Node.TryGet<SudoKu>() is { isFixed: false } ? hit.Node : null;

    public Node MakeCopy(Node picked, bool touch)
    {
        var copy = picked.Clone(picked.Parent);
        copy.Name = "DraggedNumber";
        copy.LocalScale = new Vector3(CopyScale, CopyScale, 1);
        if (copy.TryGet<Sprite>() is { } face)
        {
            face.Color = Color.Grey(0.3f);
            face.Order = 2;
        }

        copy.Get<SudoKu>().Number?.Order = 3;
        copy.TryGet<Collider>()?.Enabled = false;
        picked.Get<SudoKu>().ShowNumber(false, SudoKuSprites);
        return copy;
    }

    /// <summary>Onto a number the two swap; onto an empty square or block the number moves; elsewhere it goes back.</summary>
    public void Drop(Node picked, Node copy, Collider? hit)
    {
        var from = picked.Get<SudoKu>();
        var carried = copy.Get<SudoKu>().id;
        switch (hit?.Node.TryGet<SudoKu>())
        {
            case { } to when to.Node.Tag == SudoKu.NumberTag:
                var there = to.id;
                from.Hold(there, SudoKuSprites);
                to.Hold(carried, SudoKuSprites);
                PlayOnce(Node, "removeMuKuai");
                break;
            case { } to:
                from.Hold(-1, SudoKuSprites);
                to.Hold(carried, SudoKuSprites);
                PlayOnce(Node, "equipMuKuai");
                break;
            default:
                from.ShowNumber(true, SudoKuSprites);
                PlayOnce(Node, "removeMuKuai");
                break;
        }
    }

    /// <summary>Solved, the last level stands answered; otherwise the level in hand is laid out.</summary>
    protected override void Build(bool solved)
    {
        DecideBut?.Node.SetActive(!solved);
        if (!solved)
        {
            GameIndex = Math.Clamp(GameIndex, 0, LastLevel);
            InsSudoKu(GameIndex);
            return;
        }

        GameIndex = LastLevel;
        InsSudoKu(GameIndex);
        Answer();
    }

    protected override void Solve() => Answer();

    protected override void ResetBoard() => ReturnGame();

    protected override void Lock()
    {
        base.Lock();
        DecideBut?.Node.SetActive(false);
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        DecideBut?.Click.Add(GameDecide);
        ExplainBut?.Click.Add(OpenExplain);
        ExplainClose?.Click.Add(() => ExplainPanle?.SetActive(false));
        base.OnStart();
    }

    protected override void OnUpdate()
    {
        if (!isEnd)
        {
            Drag.Update(Node.Position.Z);
        }
    }

    /// <summary>Fills the board with the level's answer and empties the tray.</summary>
    private void Answer()
    {
        Drag.Cancel();
        var answer = GameLevelEnd.GetValueOrDefault(GameIndex) ?? [];
        foreach (var cell in Cells.Where(cell => !cell.isFixed && cell.PlateID < answer.Count))
        {
            cell.Hold(answer[cell.PlateID], SudoKuSprites);
        }

        Tray.ForEach(block => block.Hold(-1, SudoKuSprites));
    }
}
