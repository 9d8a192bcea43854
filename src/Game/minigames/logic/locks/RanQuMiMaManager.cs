namespace Lampkeeper.Game;

/// <summary>
/// The button code: four studs, each to be pressed a set number of times. Two seconds after the last press the counts
/// are judged, right or wrong, and start again from nothing.
/// </summary>
public sealed class RanQuMiMaManager : CodeLock
{
    /// <summary>The presses each stud wants, in stud order.</summary>
    public int[] anser = [6, 7, 7, 5];

    /// <summary>The studs, in order; each has a first child, its flash.</summary>
    public Node? btnRoot;

    /// <summary>A count is running: a press since the last judgement.</summary>
    public bool isClick;

    /// <summary>The quiet after the last press before the counts are judged.</summary>
    public float cheackTime = 2;

    /// <summary>Seconds since the last press.</summary>
    public float curentTime;

    /// <summary>Hidden while a count runs, and for good once the code is right.</summary>
    public Node? interractBox;

    protected override SkipOffer Skip => SkipOffer.StoryOrPhone;

    /// <summary>The studs, in order.</summary>
    public List<RanQuBtn> Buttons() =>
        [.. PiecesOf(btnRoot).Select(piece => piece.TryGet<RanQuBtn>()).OfType<RanQuBtn>()];

    /// <summary>Judges the counts: the first stud off its number says so.</summary>
    public void GameOverCharge()
    {
        var buttons = Buttons();
        if (buttons.Count != anser.Length || buttons.Where((button, at) => button.curentClickTimes != anser[at]).Any())
        {
            Fail("97");
            return;
        }

        interractBox?.SetActive(false);
        PlayEnd();
    }

    /// <summary>Input and the quiet time, once a frame while the game is on.</summary>
    public void UpdateInput()
    {
        if (isEnd)
        {
            return;
        }

        if (PressedPiece() is { } hit)
        {
            if (hit.Node.TryGet<RanQuBtn>() is { } button)
            {
                button.OnClick();
                isClick = true;
                curentTime = 0;
                interractBox?.SetActive(false);
            }
            else
            {
                Log.Info("脚本赋值有误");
            }
        }

        if (!isClick)
        {
            return;
        }

        curentTime += Time.Delta;
        if (curentTime >= cheackTime)
        {
            curentTime = 0;
            isClick = false;
            interractBox?.SetActive(true);
            GameOverCharge();
            Buttons().ForEach(button => button.curentClickTimes = 0);
        }
    }

    protected override void Build(bool solved)
    {
        if (solved)
        {
            interractBox?.SetActive(false);
        }
    }

    protected override void Solve()
    {
        isClick = false;
        interractBox?.SetActive(false);
        Buttons().ForEach(button => button.curentClickTimes = 0);
    }

    protected override void OnUpdate() => UpdateInput();
}
