namespace Lampkeeper.Game;

/// <summary>A candle of the row: a tap lights it, and it reports its number to the row. Its flame is the child "CandlePower".</summary>
public sealed class Candle : Component
{
    private const string FlameName = "CandlePower";

    /// <summary>The candle's number: its place among the candles.</summary>
    public int Number => Node.SiblingIndex;

    private Node? Flame => Node.Find(FlameName);

    private static LightCandleManager? Row => LightCandleManager.instance;

    /// <summary>Lights the candle, with its sound; a candle already lit says so and stays as it is.</summary>
    public void Light()
    {
        if (Row is not { } row)
        {
            return;
        }

        if (row.LightPlayer.Contains(Number))
        {
            Canvas_Main.Existing?.OpenHintLine(DataManager.Instance.getTextByLanguage("96"), "");
            return;
        }

        Burn(true);
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "FireUp", false, 1);
        row.LightPlayer.Add(Number);
        row.LightEnd();
    }

    /// <summary>Shows the flame at its full size and flickering, or puts it out.</summary>
    public void Burn(bool lit)
    {
        if (Flame is not { } flame)
        {
            return;
        }

        flame.KillTweens();
        flame.LocalScale = Vector3.One;
        flame.TryGet<Animator>()?.Enabled = true;
        flame.SetActive(lit);
    }

    /// <summary>The flame stops flickering and shrinks to nothing.</summary>
    public void Shrink(float seconds)
    {
        if (Flame is { } flame)
        {
            flame.TryGet<Animator>()?.Enabled = false;
            flame.ScaleTo(new(0, 0, 1), seconds);
        }
    }
}
