namespace Lampkeeper.Game;

/// <summary>
/// The matchstick figures: a figure of lit sticks among the places sticks could lie. Sticks are moved one at a time,
/// at most three to a level, until the figure matches one of the level's answers; up to three levels follow in turn.
/// It records nothing, won or not: the game is played for itself.
/// </summary>
public sealed class MatchstickPuzzleManager : StickBoard
{
    public static MatchstickPuzzleManager? instance;

    /// <summary>The level being played; the scene's value is the first.</summary>
    public int GameIndex;

    /// <summary>The levels to play, at most three.</summary>
    public int MaxGameLevel = 1;

    /// <summary>The moves a level allows before it fails.</summary>
    public int MatchstickIndex = 3;

    /// <summary>Moves judged in the level on show.</summary>
    public int StepIndex;

    /// <summary>The figures, one child to a level.</summary>
    public Node? MatchstickParent;

    /// <summary>The sticks each level starts with lit.</summary>
    public List<int> GameLevel_0 = [];

    public List<int> GameLevel_1 = [];

    public List<int> GameLevel_2 = [];

    public Dictionary<int, List<int>> GameLevel = [];

    /// <summary>The answers, as sets of sticks: one of level 0, one of level 1, three of level 2.</summary>
    public List<int> GameLevelEnd_0 = [];

    public List<int> GameLevelEnd_1 = [];

    public List<int> GameLevelEnd_2 = [];

    public List<int> GameLevelEnd_3 = [];

    public List<int> GameLevelEnd_4 = [];

    public Dictionary<int, List<List<int>>> GameLevelEnd = [];

    /// <summary>The sticks lit now in the figure on show.</summary>
    public List<int> PlayerGameLevel = [];

    private const float JudgeDelay = 0.5f;

    private const float RebuildDelay = 1;

    /// <summary>All levels are played: nothing more is laid out or judged.</summary>
    private bool Ended => GameIndex >= Math.Min(MaxGameLevel, GameLevel.Count);

    protected override ConstPara.smallGame FixedId => ConstPara.smallGame.matchstickPuzzle;

    protected override SkipOffer Skip => SkipOffer.Never;

    protected override bool RecordsWin => false;

    /// <summary>A skip ends the game and, as a win, records nothing.</summary>
    protected override bool RecordsSkipLater => true;

    /// <summary>When the id is its own, lays out the level on show.</summary>
    public void ShowBySgid(ConstPara.smallGame sgid)
    {
        if (sgid == FixedId)
        {
            InsMatchstick(GameIndex);
        }
    }

    /// <summary>Lays out a level: its figure alone, with its start sticks lit and none in hand.</summary>
    public void InsMatchstick(int index)
    {
        PutBack();
        var figures = Figures();
        figures.ForEach(figure => figure.SetActive(false));
        if (index < figures.Count && GameLevel.TryGetValue(index, out var start))
        {
            ListToFigure(figures[index], start);
        }
    }

    /// <summary>Shows a figure with the listed sticks lit and the rest hidden.</summary>
    public void ListToFigure(Node figure, List<int> lit)
    {
        figure.SetActive(true);
        PlayerGameLevel.Clear();
        var sticks = Matchstick.SticksOf(figure);
        for (var i = 0; i < sticks.Count; i++)
        {
            sticks[i].Light(lit.Contains(i));
            if (lit.Contains(i))
            {
                PlayerGameLevel.Add(i);
            }
        }
    }

    /// <summary>Judges a move: the level passes, fails once its moves are spent, or waits for more.</summary>
    public void GameDecide()
    {
        if (Ended || isEnd)
        {
            return;
        }

        if (IsEndGame())
        {
            GameIndex++;
            if (GameIndex < MaxGameLevel)
            {
                Run(AdReturnGame());
            }
            else
            {
                Canvas_Main.Existing?.OpenHintLine("游戏结束", "");
                PlayEnd();
            }
        }
        else if (StepIndex >= MatchstickIndex)
        {
            PlayFailure();
        }
    }

    /// <summary>Some answer of the level has all its sticks lit.</summary>
    public bool IsEndGame() => GameLevelEnd.TryGetValue(GameIndex, out var answers) && answers.Any(ContainsAll);

    /// <summary>Every stick of the answer is lit.</summary>
    public bool ContainsAll(List<int> CircuitValue) => CircuitValue.All(PlayerGameLevel.Contains);

    /// <summary>The moves are spent: says so, and lays the level out again a second later.</summary>
    public void PlayFailure()
    {
        Fail("1726");
        Run(AdReturnGame());
    }

    /// <summary>The level on show from its start, also for Reset; once every level is played it does nothing.</summary>
    public void ReturnGame()
    {
        if (Ended)
        {
            return;
        }

        StepIndex = 0;
        InsMatchstick(GameIndex);
        isEnd = false;
    }

    /// <summary>Judges half a second after a move.</summary>
    public IEnumerator<Wait> InvokeGameDecide()
    {
        yield return Wait.Seconds(JudgeDelay);
        if (Ended || isEnd)
        {
            yield break;
        }

        StepIndex++;
        GameDecide();
    }

    /// <summary>Lays the level out a second after a judgement.</summary>
    public IEnumerator<Wait> AdReturnGame()
    {
        yield return Wait.Seconds(RebuildDelay);
        ReturnGame();
    }

    protected override IEnumerable<Matchstick> Sticks() =>
        Figures().Where(figure => figure.Active).SelectMany(Matchstick.SticksOf);

    protected override void Moved(Matchstick from, Matchstick to)
    {
        PlayerGameLevel.Remove(from.Place);
        Run(InvokeGameDecide());
    }

    protected override void Build(bool solved)
    {
        // A visit after every level is played keeps the last figure as it stands.
        if (Ended && Figures().Any(figure => figure.Active))
        {
            isEnd = true;
            return;
        }

        ShowBySgid(FixedId);
    }

    protected override void Solve() => PutBack();

    protected override void ResetBoard() => ReturnGame();

    protected override void OnWake()
    {
        instance = this;
        GameLevel = new() { [0] = GameLevel_0, [1] = GameLevel_1, [2] = GameLevel_2 };
        GameLevelEnd = new()
        {
            [0] = [GameLevelEnd_0],
            [1] = [GameLevelEnd_1],
            [2] = [GameLevelEnd_2, GameLevelEnd_3, GameLevelEnd_4],
        };
    }

    private List<Node> Figures() => MatchstickParent?.Children.ToList() ?? [];
}
