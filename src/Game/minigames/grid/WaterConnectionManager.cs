namespace Lampkeeper.Game;

/// <summary>
/// The bamboo gutters from the spring to the vats. At most two valves may stand open; then the main tap sends the
/// water through once. If it reaches the outlet the game is won, otherwise the board waits for Reset. There is no
/// Skip, and the rules panel says what to do.
/// </summary>
public sealed class WaterConnectionManager : MiniGame
{
    /// <summary>The line for a valve past the most that may stand open.</summary>
    public const string TooManyRow = "143010";

    /// <summary>The line for water that did not reach the vats.</summary>
    public const string DryRow = "143011";

    public static WaterConnectionManager? instance;

    public int GameLevel;

    public int MaxIndex = 2;

    /// <summary>One child per level.</summary>
    public Node? AllPipeline;

    public WaterPipe? ExitWaterPipe;

    /// <summary>The valves open now, in the order they were opened.</summary>
    public List<Node> OpenSwitchs = [];

    /// <summary>Shows how many more valves may open.</summary>
    public Text? SwitchCount;

    public int SwitchIndex;

    public Button? ExplainBut;

    /// <summary>The rules panel: its first text shows the rules, and its close button hides it.</summary>
    public Node? ExplainPanle;

    public Button? ExplainClose;

    protected override ConstPara.smallGame FixedId => ConstPara.smallGame.waterConnection;

    /// <summary>A failed pass leaves the board locked, and Reset is what frees it.</summary>
    protected override bool ResetsWhenLocked => !IsSolved;

    private Node? Level => AllPipeline != null && GameLevel < AllPipeline.Children.Count ? AllPipeline.Children[GameLevel] : null;

    /// <summary>Some gutter of the list holds water.</summary>
    public static bool IsHaveWater(List<WaterPipe> connector) => connector.Exists(pipe => pipe.isWater);

    /// <summary>Every gutter of the list holds water; true for none.</summary>
    public static bool IsSwitchHaveWater(List<WaterPipe> connector) => connector.TrueForAll(pipe => pipe.isWater);

    /// <summary>Every switch of the list is open; true for none.</summary>
    public static bool IsSwitchClose(List<WaterSwitch> switchs) => switchs.TrueForAll(valve => valve.isOpen);

    /// <summary>Builds a level: every valve and the tap closed, water only at the sources, the counter full.</summary>
    public void PipelineInit(int customs)
    {
        GameLevel = customs;
        OpenSwitchs.Clear();
        if (AllPipeline != null)
        {
            for (var i = 0; i < AllPipeline.Children.Count; i++)
            {
                AllPipeline.Children[i].SetActive(i == customs);
            }
        }

        ExitWaterPipe = null;
        if (Level is { } level)
        {
            level.FindAllBelow<WaterSwitch>(includeInactive: true).ForEach(valve => valve.SwitchInit());
            level.FindAllBelow<WaterPipe>(includeInactive: true).ForEach(pipe => pipe.PipelineInit());
        }

        SwitchIndex = MaxIndex;
        ShowCount();
        ExplainPanle?.SetActive(false);
    }

    /// <summary>Once a frame while the board is live: a tap on a valve or on the main tap.</summary>
    public void SwitchManager()
    {
        if (!PressedThisFrame() || PieceUnderPointer("switch")?.Node.TryGet<WaterSwitch>() is not { } valve)
        {
            return;
        }

        if (valve.Node.Name == WaterSwitch.MainName)
        {
            valve.MainSwitch();
        }
        else
        {
            valve.DownSwitch();
        }
    }

    /// <summary>
    /// The water's one pass, gutter by gutter in the order of the level: a gutter sees its feeders as they stand
    /// when its turn comes. The water is seen running in, a gutter after another.
    /// </summary>
    public void AllPipelineChange()
    {
        if (isEnd || Level is not { } level)
        {
            return;
        }

        var delay = 0f;
        foreach (var pipe in level.FindAllBelow<WaterPipe>())
        {
            pipe.SetHaveWater(delay);
            if (pipe.isWater && !pipe.isWaterEnter)
            {
                delay += 0.15f;
            }
        }
    }

    /// <summary>The verdict, once the outlet has been reached or passed by.</summary>
    public void GameDecide()
    {
        if (ExitWaterPipe == null || isEnd)
        {
            return;
        }

        if (ExitWaterPipe.isWater)
        {
            PlayEnd();
        }
        else
        {
            PlayFailure();
        }
    }

    /// <summary>The water did not reach the vats: nothing answers until Reset.</summary>
    public void PlayFailure()
    {
        Log.Info("游戏失败");
        Fail(DryRow);
        isEnd = true;
    }

    public void OpenExplain()
    {
        if (ExplainPanle == null)
        {
            return;
        }

        ExplainPanle.SetActive(true);
        if (ExplainPanle.FindAllBelow<Text>().FirstOrDefault() is { } text)
        {
            text.Value = DataManager.Instance.getTextByLanguage(ConstPara.smallGameTipsContent[ConstPara.smallGame.waterConnection]);
        }
    }

    public void CloseExplain() => ExplainPanle?.SetActive(false);

    /// <summary>The counter follows the handles: it changes when a turn ends.</summary>
    public void CountSwitch(int change)
    {
        SwitchIndex += change;
        ShowCount();
    }

    /// <summary>Solved or not, the level is shown as built; solved, it takes no tap.</summary>
    protected override void Build(bool solved) => PipelineInit(0);

    /// <summary>Never offered: the game has no Skip.</summary>
    protected override void Solve() { }

    protected override void ResetBoard()
    {
        PipelineInit(GameLevel);
        isEnd = false;
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        ExplainBut?.Click.Add(OpenExplain);
        ExplainClose?.Click.Add(CloseExplain);
        base.OnStart();
    }

    protected override void OnUpdate()
    {
        if (!isEnd)
        {
            SwitchManager();
        }
    }

    private void ShowCount()
    {
        if (SwitchCount != null)
        {
            SwitchCount.Value = Numbers.Text(SwitchIndex);
        }
    }
}
