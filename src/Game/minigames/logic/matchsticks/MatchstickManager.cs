namespace Lampkeeper.Game;

/// <summary>
/// The matchstick equations: a row of seven-stick digits and three-stick signs. A stick is moved from one place to
/// another; once the level's moves are made the row is read back and compared with its answer. Three levels are
/// played in turn, one move each and two on the last; the third solved records the game.
/// </summary>
public sealed partial class MatchstickManager : StickBoard
{
    public static MatchstickManager? instance;

    /// <summary>The level being played, 0 to 2; 3 once the last is solved.</summary>
    public int GameIndex;

    /// <summary>The moves the level allows: 2 on the last, else 1.</summary>
    public int MatchstickIndex = 1;

    /// <summary>Says how many sticks to move.</summary>
    public Text? MatchstickIndexText;

    /// <summary>Moves counted since the level was built.</summary>
    public int StepIndex;

    /// <summary>The distance between neighbouring figures before the row is scaled.</summary>
    public float MatchstickPos = 1;

    /// <summary>The figures of the level on show, in row order.</summary>
    public Node? MatchstickParent;

    /// <summary>The digit figure and the sign figure.</summary>
    public Template? FigureProfad;

    public Template? SignProfad;

    public List<string> GameLevel_0 = [];

    public List<string> GameLevel_1 = [];

    public List<string> GameLevel_2 = [];

    /// <summary>The answers: of level 0, of level 1, and three accepted ones of level 2.</summary>
    public List<string> GameLevelEnd_0 = [];

    public List<string> GameLevelEnd_1 = [];

    public List<string> GameLevelEnd_2 = [];

    public List<string> GameLevelEnd_3 = [];

    public List<string> GameLevelEnd_4 = [];

    /// <summary>The close-up's fitting to a tablet's screen.</summary>
    public FirstPersonSceneAdditive? additive;

    /// <summary>The row as read at the last judgement, a token to a figure.</summary>
    public List<string> PlayerGameLevel = [];

    public List<List<string>> GameLevel = [];

    public List<List<string>> GameLevelEnds = [];

    /// <summary>The last level's moves.</summary>
    private const int LastLevelMoves = 2;

    /// <summary>The row fills about this many figure spacings, whatever its length.</summary>
    private const float RowSpan = 4;

    /// <summary>The judgements still to come of the moves made on the row on show.</summary>
    private readonly List<Routine> judging = [];

    /// <summary>All levels are solved, or the game is over.</summary>
    private bool Ended => isEnd || GameIndex >= GameLevel.Count;

    /// <summary>Builds a level: a figure for each token, a spacer between the digits of a number.</summary>
    public void InsMatchstick(List<List<string>> levels, int index)
    {
        MatchstickIndex = index == LastLevelMoves ? 2 : 1;
        PutBack();
        MatchstickParent?.Children.ToList().ForEach(figure => figure.DestroyNow());
        foreach (var token in Tokens(levels[index]))
        {
            StringToMatchstick(token);
        }

        Run(MatchstickFigurePos());
    }

    /// <summary>The tokens of a level's strings: each character of a number, with a spacer between them.</summary>
    public static List<string> Tokens(IEnumerable<string> strings)
    {
        var tokens = new List<string>();
        foreach (var text in strings)
        {
            if (text.Length <= 1)
            {
                tokens.Add(text);
                continue;
            }

            for (var i = 0; i < text.Length; i++)
            {
                if (i > 0)
                {
                    tokens.Add(StickFigures.Spacer);
                }

                tokens.Add(text[i].ToString());
            }
        }

        return tokens;
    }

    /// <summary>Builds one figure for a token, its sticks lit.</summary>
    public void StringToMatchstick(string token)
    {
        if (!StickFigures.Known(token))
        {
            Log.Warning($"火柴等式里没有这个字: {token}");
        }

        var template = StickFigures.IsDigit(token) ? FigureProfad : SignProfad;
        if (template == null || MatchstickParent == null)
        {
            return;
        }

        var figure = template.Instantiate(MatchstickParent);
        figure.Name = token;
        ListToFigure(figure, StickFigures.LitOf(token));
    }

    /// <summary>Lights the sticks of a figure whose numbers the list holds.</summary>
    public static void ListToFigure(Node figure, IReadOnlyList<int> lit)
    {
        var sticks = Matchstick.SticksOf(figure);
        for (var i = 0; i < sticks.Count; i++)
        {
            if (lit.Contains(i))
            {
                sticks[i].Light(true);
            }
            else
            {
                sticks[i].isUse = false;
            }
        }
    }

    /// <summary>The token a figure reads as, by its lit sticks alone; "" when it reads as none.</summary>
    public static string MatchstickToString(Node figure) =>
        StickFigures.Read([.. Matchstick.SticksOf(figure).Select((stick, at) => (stick, at)).Where(pair => pair.stick.isUse).Select(pair => pair.at)]);

    /// <summary>Reads the row and judges it against the level's answer.</summary>
    public void GameDecide()
    {
        if (Ended)
        {
            return;
        }

        PlayerGameLevel.Clear();
        PlayerGameLevel.AddRange(Figures().Select(MatchstickToString));
        var right = GameIndex < LastLevelMoves
            ? GameLevelContainsAll(PlayerGameLevel, GameIndex == 0 ? GameLevelEnd_0 : GameLevelEnd_1)
            : isEndGame();
        if (!right)
        {
            Fail("1726");
            Run(AdReturnGame());
            return;
        }

        GameIndex++;
        if (GameIndex < GameLevel.Count)
        {
            Run(AdReturnGame());
        }
        else
        {
            PlayEnd();
        }
    }

    /// <summary>The same tokens in the same places.</summary>
    public static bool GameLevelContainsAll(List<string> player, List<string> answer) => player.SequenceEqual(answer);

    /// <summary>The row is one of the last level's answers.</summary>
    public bool isEndGame() => GameLevelEnds.Any(answer => GameLevelContainsAll(PlayerGameLevel, answer));

    /// <summary>
    /// Builds the level on show afresh, also for Reset; once the game is over it does nothing. A move made on the old
    /// row is not judged against the new one.
    /// </summary>
    public void ReturnGame()
    {
        if (Ended)
        {
            return;
        }

        judging.ForEach(routine => routine.Stop());
        judging.Clear();
        StepIndex = 0;
        PlayerGameLevel.Clear();
        MatchstickParent?.LocalScale = Vector3.One;
        InsMatchstick(GameLevel, GameIndex);
    }

    protected override float FinishBonus => ConstPara.PresentedDaoMoney;

    protected override IEnumerable<Matchstick> Sticks() => Figures().SelectMany(Matchstick.SticksOf);

    protected override void Moved(Matchstick from, Matchstick to)
    {
        judging.RemoveAll(routine => !routine.IsRunning);
        judging.Add(Run(InvokeGameDecide()));
    }

    protected override void Build(bool solved)
    {
        if (solved)
        {
            // The last answer stands on the board, for the eye only.
            GameIndex = GameLevel.Count;
            ShowRow(GameLevelEnd_2);
            ResetBut?.Node.SetActive(false);
            return;
        }

        GameIndex = Math.Clamp(GameIndex, 0, GameLevel.Count - 1);
        StepIndex = 0;
        InsMatchstick(GameLevel, GameIndex);
    }

    protected override void Solve() => PutBack();

    protected override void ResetBoard() => ReturnGame();

    protected override void OnWake()
    {
        instance = this;
        GameLevel = [GameLevel_0, GameLevel_1, GameLevel_2];
        GameLevelEnds = [GameLevelEnd_2, GameLevelEnd_3, GameLevelEnd_4];
    }

    private List<Node> Figures() => MatchstickParent?.Children.Where(child => child.IsAlive()).ToList() ?? [];

    private void ShowRow(List<string> tokens)
    {
        MatchstickParent?.Children.ToList().ForEach(figure => figure.DestroyNow());
        tokens.ForEach(StringToMatchstick);
        Run(MatchstickFigurePos());
    }
}
