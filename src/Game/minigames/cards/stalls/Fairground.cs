namespace Lampkeeper.Game;

/// <summary>
/// The stake rule of the fairground stalls: in chapter 3 a round is free and its end records the game; in chapter 4
/// a round costs a stake in the stall's currency and the prizes pay into it; elsewhere nothing is paid or recorded.
/// </summary>
public static class Fairground
{
    public static string Chapter => Current.HasSave ? Current.Save.chacpter : "";

    public static bool ForRealStakes => Chapter == "4";

    /// <summary>
    /// The start of a round in chapter 4: a purse below the stake says so and closes the stall; otherwise a stake still
    /// owed is taken. Says whether the round can be played.
    /// </summary>
    public static bool TakeStake(ref float purse, BaseAttribute<float> currency, int stake, ref bool owed, Action show)
    {
        if (!ForRealStakes)
        {
            return true;
        }

        if (purse < stake)
        {
            Canvas_Main.Existing?.OpenHintLine(Current.Text("1673"), "");
            StageManager.instance.desFirstPersonScene();
            return false;
        }

        if (owed)
        {
            purse -= stake;
            currency.setValue(purse, true);
            owed = false;
            show();
        }

        return true;
    }

    /// <summary>A prize paid into the stall's currency, in chapter 4 only.</summary>
    public static void Pay(ref float purse, BaseAttribute<float> currency, float amount, Action show)
    {
        if (!ForRealStakes)
        {
            return;
        }

        purse += amount;
        currency.setValue(purse, true);
        show();
    }

    /// <summary>The end of a round: recorded in chapter 3, the first time.</summary>
    public static void RoundEnd(ConstPara.smallGame game)
    {
        if (Chapter == "3")
        {
            GameManager.instance.IfAlive()?.FinishGame(game, false);
        }
    }
}
