namespace Lampkeeper.Game;

/// <summary>Candles that burn once a given mini-game has been won: its child "CandlePowers" shows exactly then.</summary>
public partial class StaircaseManager : Component
{
    private const string CandlesChild = "CandlePowers";

    /// <summary>The mini-game whose win lights the candles.</summary>
    public ConstPara.smallGame game = ConstPara.smallGame.none;

    protected override void OnEnable() => PlayCandlePowers();

    public void PlayCandlePowers()
    {
        if (Node.Find(CandlesChild) is not { } candles)
        {
            Log.Warning("没有找到烛光");
            return;
        }

        var won = Current.HasSave && Current.Player.finishedSmallGame.Contains(Numbers.Text((int)game));
        candles.SetActive(won);
    }
}
