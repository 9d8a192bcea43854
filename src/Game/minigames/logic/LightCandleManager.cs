namespace Lampkeeper.Game;

/// <summary>
/// A row of candles to be lit in one order, a tap to a candle. Once as many are lit as the order is long it is judged:
/// the right order keeps them burning; a wrong one says so, the flames shrink away and after two seconds all are out.
/// </summary>
public sealed class LightCandleManager : MiniGame
{
    private const float ShrinkSeconds = 0.5f;
    private const float OutSeconds = 2;

    public static LightCandleManager? instance;

    /// <summary>The candles; a candle's number is its place among them.</summary>
    public Node? Candles;

    /// <summary>The order to light them in, by number.</summary>
    public List<int> LightOrder = [];

    /// <summary>The candles lit so far, by number, in the order they were lit.</summary>
    public List<int> LightPlayer = [];

    /// <summary>Every candle lit so far is the one at its place in the order.</summary>
    public bool isLight() => LightPlayer.Count <= LightOrder.Count && LightPlayer.Select((candle, at) => candle == LightOrder[at]).All(same => same);

    /// <summary>Lights a candle, while fewer are lit than the order is long.</summary>
    public void LightCandle(Node candle)
    {
        if (LightPlayer.Count < LightOrder.Count)
        {
            candle.TryGet<Candle>()?.Light();
        }
    }

    /// <summary>Judges the row once it is as long as the order.</summary>
    public void LightEnd()
    {
        if (LightPlayer.Count < LightOrder.Count)
        {
            return;
        }

        if (isLight())
        {
            Fail("638");
            AllCandles().ForEach(candle => candle.Burn(true));
            PlayEnd();
            return;
        }

        Fail("97");
        AllCandles().ForEach(candle => candle.Shrink(ShrinkSeconds));
        After(OutSeconds, LightLose);
    }

    /// <summary>After a wrong order: every candle out, and the row may be lit again.</summary>
    public void LightLose()
    {
        LightPlayer.Clear();
        AllCandles().ForEach(candle => candle.Burn(false));
    }

    protected override void Build(bool solved)
    {
        LightPlayer.Clear();
        if (solved)
        {
            LightPlayer.AddRange(LightOrder);
        }

        foreach (var candle in AllCandles())
        {
            candle.Burn(solved && LightOrder.Contains(candle.Number));
        }
    }

    protected override void Solve()
    {
        LightPlayer.Clear();
        LightPlayer.AddRange(LightOrder);
        AllCandles().ForEach(candle => candle.Burn(true));
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (!isEnd && PressedThisFrame() && PieceUnderPointer("candle") is { } hit)
        {
            LightCandle(hit.Node);
        }
    }

    private List<Candle> AllCandles() => Candles?.Children.Select(candle => candle.TryGet<Candle>()).OfType<Candle>().ToList() ?? [];
}
