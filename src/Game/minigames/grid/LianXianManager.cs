namespace Lampkeeper.Game;

/// <summary>
/// Colour lines: each level pairs coloured endpoints on a grid with walls; a line is drawn from an endpoint through
/// open neighbours to its partner. A level is done when every endpoint lies on a finished line; it slides away and
/// the next one comes; after the last the game is won. Its Skip is shown on phones and in the story difficulty.
/// </summary>
public sealed class LianXianManager : MiniGame
{
    private const float SlideHeight = 20;

    public static LianXianManager? instance;

    /// <summary>Its children are the levels, in order; each is named with its column count after its first "_".</summary>
    public Node? levelRoot;

    public int levelIndex;

    public Dictionary<string, Line> lines = [];

    public LianXianGrid[] curLevelGrids = [];

    public List<int> curLevelSNindex = [];

    public int curlevelMaxCol;

    /// <summary>Drawing is off: finished, skipped, or recorded before.</summary>
    public bool isGameOver;

    /// <summary>The current level is sliding away; its change is under way and is not started twice.</summary>
    public bool isLevelChanging;

    public Node? CurrentLevel => levelRoot != null && levelIndex < levelRoot.Children.Count ? levelRoot.Children[levelIndex] : null;

    protected override SkipOffer Skip => SkipOffer.StoryOrPhone;

    /// <summary>Makes a level the current one: its cells numbered row by row, its endpoints listed.</summary>
    public void LoadLevelData(Node level)
    {
        curLevelSNindex.Clear();
        lines.Clear();
        curlevelMaxCol = ColumnsOf(level.Name);
        curLevelGrids = [.. level.FindAllBelow<LianXianGrid>().Where(cell => cell.Node.ActiveInTree)];
        for (var i = 0; i < curLevelGrids.Length; i++)
        {
            var cell = curLevelGrids[i];
            (cell.index, cell.col, cell.row) = (i, i % curlevelMaxCol, i / curlevelMaxCol);
            if (cell.type == LianXianGrid.Type.startAndEnd)
            {
                curLevelSNindex.Add(i);
            }
        }
    }

    /// <summary>Whether a line may go from one cell to the other: orthogonal neighbours, both facing sides open.</summary>
    public static bool chargeGridIsCanReach(LianXianGrid cur, LianXianGrid tar)
    {
        if (cur.row == tar.row)
        {
            return (tar.col == cur.col - 1 && cur.Opens(LianXianGrid.PassDir.LeftDir) && tar.Opens(LianXianGrid.PassDir.RightDir))
                || (tar.col == cur.col + 1 && cur.Opens(LianXianGrid.PassDir.RightDir) && tar.Opens(LianXianGrid.PassDir.LeftDir));
        }

        return cur.col == tar.col
            && ((tar.row == cur.row + 1 && cur.Opens(LianXianGrid.PassDir.UpDir) && tar.Opens(LianXianGrid.PassDir.DownDir))
                || (tar.row == cur.row - 1 && cur.Opens(LianXianGrid.PassDir.DownDir) && tar.Opens(LianXianGrid.PassDir.UpDir)));
    }

    /// <summary>After a line is finished: every endpoint on a finished line starts the level's change.</summary>
    public void GameCharge()
    {
        var covered = curLevelSNindex.Sum(end => lines.Values.Count(line => line.containGrid.Contains(end)));
        if (covered == curLevelSNindex.Count && !isLevelChanging)
        {
            LevelUp();
        }
    }

    /// <summary>Half a second, the lines gone, the level slid up over two seconds; then the next, or the win.</summary>
    public void LevelUp()
    {
        isLevelChanging = true;
        After(0.5f, () =>
        {
            foreach (var line in lines.Values)
            {
                line.Node.Destroy();
            }

            CurrentLevel?.LocalMoveYTo(SlideHeight, 2).OnComplete(NextLevel);
        });
    }

    protected override void OnWake()
    {
        instance = this;
        SkipBut ??= Node.Find("HUD/Skip")?.TryGet<Button>();
    }

    protected override void Build(bool solved)
    {
        isGameOver = solved;
        if (levelRoot is not { Children.Count: > 0 } root)
        {
            return;
        }

        levelIndex = 0;
        for (var i = 0; i < root.Children.Count; i++)
        {
            root.Children[i].SetActive(i == 0);
        }

        LoadLevelData(root.Children[0]);
    }

    /// <summary>A skip leaves the board as it is.</summary>
    protected override void Solve() { }

    protected override void Lock()
    {
        base.Lock();
        isGameOver = true;
    }

    private void NextLevel()
    {
        levelIndex++;
        isLevelChanging = false;
        if (CurrentLevel is not { } next)
        {
            PlayEnd();
            return;
        }

        for (var i = 0; i < levelRoot!.Children.Count; i++)
        {
            levelRoot.Children[i].SetActive(i == levelIndex);
        }

        LoadLevelData(next);
    }

    /// <summary>The text between the name's first "_" and the next; a name without a whole count there has one column.</summary>
    private static int ColumnsOf(string name)
    {
        var parts = name.Split('_');
        return parts.Length > 1 && int.TryParse(parts[1], out var columns) && columns > 0 ? columns : 1;
    }
}
