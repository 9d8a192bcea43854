namespace Lampkeeper.Game;

/// <summary>The equations' steps that wait: laying out a new row, judging after a move, and building again.</summary>
public sealed partial class MatchstickManager
{
    private const float LayoutDelay = 0.1f;

    private const float JudgeDelay = 1;

    private const float RebuildDelay = 1;

    /// <summary>Lays the figures out along the row, scales it to fit and says how many sticks to move.</summary>
    public IEnumerator<Wait> MatchstickFigurePos()
    {
        yield return Wait.Seconds(LayoutDelay);
        if (MatchstickParent == null)
        {
            yield break;
        }

        var figures = Figures();
        var origin = MatchstickParent.Position;
        for (var i = 0; i < figures.Count; i++)
        {
            figures[i].Position = new(origin.X + (MatchstickPos * i), origin.Y, origin.Z);
        }

        if (figures.Count > 0)
        {
            var s = RowSpan / figures.Count * (additive?.additiveVaule ?? 1);
            MatchstickParent.LocalScale = new(s, s, 1);
        }

        MatchstickIndexText?.Value = Current.Text("1735") + Numbers.Text(MatchstickIndex) + Current.Text("1736");
    }

    /// <summary>Counts a move a second after it is made, and judges once the level's moves are made.</summary>
    public IEnumerator<Wait> InvokeGameDecide()
    {
        yield return Wait.Seconds(JudgeDelay);
        if (Ended)
        {
            yield break;
        }

        StepIndex++;
        if (StepIndex >= MatchstickIndex)
        {
            GameDecide();
        }
    }

    /// <summary>Builds the level on show a second after a judgement.</summary>
    public IEnumerator<Wait> AdReturnGame()
    {
        yield return Wait.Seconds(RebuildDelay);
        ReturnGame();
    }
}
