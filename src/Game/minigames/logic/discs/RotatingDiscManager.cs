namespace Lampkeeper.Game;

/// <summary>
/// One of the four stone discs. Each stands in a room of its own and turns a sixth at a press once its tool has been
/// used; where it stands is kept in the save, so the four are judged together wherever the last is turned. A skip sets
/// only this disc, and records the game when the other three already stand right.
/// </summary>
public sealed class RotatingDiscManager : MiniGame
{
    public const string DiscTag = "disc";

    private const float TurnSeconds = 2;
    private const float SkipSeconds = 3;

    /// <summary>Where each disc stands when the save has no word of it.</summary>
    private static readonly int[] FirstSteps = [3, 1, 4, 0];

    public static RotatingDiscManager? instance;

    /// <summary>The tool whose use frees the disc.</summary>
    public string ToolID = "";

    /// <summary>The disc's number, 0 to 3: its place in the save and in the answer.</summary>
    public int DiscID;

    /// <summary>The stone that turns, and the place a press turns it from.</summary>
    public Node? Disc;

    public Node? DiscSwitch;

    /// <summary>Where the disc stands, 0 to 5.</summary>
    public int index;

    /// <summary>No turn is under way.</summary>
    public bool isplay = true;

    /// <summary>The disc's angle at each of its six steps.</summary>
    public List<int> rotationZ = [0, 300, 240, 180, 120, 60];

    protected override SkipOffer Skip => SkipOffer.StoryOrPhone;

    private bool Freed => Current.Player.usedTools.Contains(ToolID);

    /// <summary>Where a disc stands in the save; one the save lacks stands where a new game puts it.</summary>
    public static int Stands(int disc)
    {
        if (Current.Save.tianmajitanSingle.TryGetValue(disc, out var step))
        {
            return step;
        }

        return disc >= 0 && disc < FirstSteps.Length ? FirstSteps[disc] : 0;
    }

    /// <summary>All four discs stand at their answers, those the save lacks included.</summary>
    public static bool DiscEnd() => ConstPara.tianmajitanAnser.Select((answer, disc) => Stands(disc) == answer).All(right => right);

    /// <summary>A press on a freed disc's switch turns every disc open at the moment.</summary>
    public void ChangeDisc()
    {
        if (PressedThisFrame() && PieceUnderPointer(DiscTag) != null)
        {
            DiscRotate();
        }
    }

    /// <summary>One sixth of a turn, with its grinding; the disc is judged once it comes to rest.</summary>
    public void DiscRotate()
    {
        if (!isplay || isEnd || Disc == null || IsSolved)
        {
            return;
        }

        index = (index + 1) % rotationZ.Count;
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Disc, "rotateStoenBoard", false, 1);
        isplay = false;
        Disc.LocalRotateTo(new(0, 0, rotationZ[index]), TurnSeconds).OnComplete(() =>
        {
            GameDecide(index);
            isplay = true;
        });
    }

    /// <summary>Keeps where the disc stands, and records the game once all four stand right.</summary>
    public void GameDecide(int Index)
    {
        if (IsSolved)
        {
            return;
        }

        Current.Save.tianmajitanSingle[DiscID] = Index;
        if (!DiscEnd())
        {
            return;
        }

        Log.Info("游戏结束");
        if (isEnd)
        {
            // The last disc skipped to its answer.
            RecordSkip();
        }
        else
        {
            PlayEnd();
        }

        SetSwitchPoint(true);
    }

    protected override bool SkipShown(bool shownInScene) => base.SkipShown(shownInScene) && Freed;

    protected override void Build(bool solved)
    {
        index = solved ? Answer : Stands(DiscID);
        Disc?.LocalAngles = new(0, 0, rotationZ[index]);
        isplay = true;
        if (solved)
        {
            SetSwitchPoint(true);
            return;
        }

        DiscSwitch?.TryGet<Collider>()?.Enabled = true;
        if (Freed)
        {
            Free();
        }
    }

    /// <summary>Frees the disc once its tool has been used: it turns from now on, and is judged as it stands.</summary>
    public void Free()
    {
        DiscSwitch?.Tag = DiscTag;
        SetSwitchPoint(false);
        GameDecide(index);
        if (!isEnd && SkipBut != null)
        {
            SkipBut.Node.SetActive(SkipShown(true));
        }
    }

    /// <summary>The key used on the disc itself, when its opener had none to spend, frees it at once.</summary>
    protected override void ToolUsed(string tid, Node? on)
    {
        if (tid == ToolID && !isEnd && DiscSwitch?.Tag != DiscTag)
        {
            Free();
        }
    }

    protected override bool TakesTools => true;

    /// <summary>The skip turns this disc to its answer; the game is recorded only if the others stand right too.</summary>
    protected override void Solve()
    {
        Disc?.LocalRotateTo(new(0, 0, rotationZ[Answer]), SkipSeconds).OnComplete(() =>
        {
            DiscSwitch?.TryGet<Collider>()?.Enabled = false;
            GameDecide(Answer);
        });
    }

    protected override bool RecordsSkipLater => true;

    protected override void OnWake() => instance = this;

    protected override void OnUpdate() => ChangeDisc();

    private int Answer => DiscID >= 0 && DiscID < ConstPara.tianmajitanAnser.Length ? ConstPara.tianmajitanAnser[DiscID] : 0;

    /// <summary>The switch's own point, to be touched while the disc is held fast: before its tool, and once solved.</summary>
    private void SetSwitchPoint(bool on)
    {
        if (DiscSwitch?.TryGet<InteractPoint>() is not { } point)
        {
            return;
        }

        point.Enabled = on;
        if (on)
        {
            DiscSwitch.Tag = InteractPoint.PointTag;
            DiscSwitch.TryGet<Collider>()?.Enabled = true;
        }
    }
}
