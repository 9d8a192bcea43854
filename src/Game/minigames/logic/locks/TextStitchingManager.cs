namespace Lampkeeper.Game;

/// <summary>
/// The hall door's lock of character wheels: a tap turns a wheel to the next character of a shared ring, and the lock
/// opens when each wheel shows its own answer, wheel by wheel. It is judged after every change and each time the
/// close-up is shown again.
/// </summary>
public sealed class TextStitchingManager : CodeLock
{
    public static TextStitchingManager? instance;

    /// <summary>The wheels, in order. (The lock itself, in the scene.)</summary>
    public Node? LockRow;

    /// <summary>The ring of characters every wheel turns through.</summary>
    public List<Picture> LockSprites = [];

    /// <summary>What the wheels showed at the last judgement.</summary>
    public List<int> PlayerIndex = [];

    /// <summary>The answer: the character of each wheel, in order.</summary>
    public List<int> CylinderIndex = [];

    private bool built;

    /// <summary>The wheels, in order.</summary>
    public List<TextStitching> Wheels() =>
        [.. PiecesOf(LockRow).Select(piece => piece.TryGet<TextStitching>()).OfType<TextStitching>()];

    /// <summary>Each wheel shows its answer.</summary>
    public bool ContainsAll() => CylinderIndex.Select((id, at) => at < PlayerIndex.Count && PlayerIndex[at] == id).All(same => same);

    /// <summary>Reads the wheels and opens the lock when they show the answer; an opened lock opens again.</summary>
    public void GameJudge()
    {
        PlayerIndex.Clear();
        PlayerIndex.AddRange(Wheels().Select(wheel => wheel.TextId));
        if (!ContainsAll())
        {
            return;
        }

        SkipBut?.Node.SetActive(false);
        SoundOpen();
        Fail(OpenedLine);
        if (isEnd)
        {
            GameManager.instance.IfAlive()?.FinishGame(Id, true);
        }
        else
        {
            PlayEnd();
        }
    }

    /// <summary>Pointer input, once a frame: a tap turns the wheel under it.</summary>
    public void CylinderPlay()
    {
        if (!isEnd && PressedPiece() is { } hit)
        {
            hit.Node.TryGet<TextStitching>()?.ChangeSprite();
        }
    }

    protected override void Build(bool solved)
    {
        if (solved)
        {
            ShowAnswer();
        }
        else
        {
            // A lock that started open would be no lock.
            do
            {
                Wheels().ForEach(wheel => wheel.PickAtRandom());
                PlayerIndex = [.. Wheels().Select(wheel => wheel.TextId)];
            }
            while (CylinderIndex.Count > 0 && LockSprites.Count > 1 && ContainsAll());
        }

        built = true;
        GameJudge();
    }

    protected override void Solve()
    {
        ShowAnswer();
        SoundOpen();
        Fail(OpenedLine);
    }

    protected override void OnWake() => instance = this;

    protected override void OnEnable()
    {
        base.OnEnable();

        // The first judgement waits for the board, which knows its id and its pictures by then.
        if (built)
        {
            GameJudge();
        }
    }

    protected override void OnUpdate() => CylinderPlay();

    private void ShowAnswer()
    {
        var wheels = Wheels();
        for (var i = 0; i < wheels.Count && i < CylinderIndex.Count; i++)
        {
            wheels[i].Show(CylinderIndex[i]);
        }
    }
}
