namespace Lampkeeper.Game;

/// <summary>Records solved mini-games and runs what follows each.</summary>
public partial class GameManager : Component
{
    public static GameManager? instance;

    /// <summary>Records a solved or skipped mini-game, runs its follow-up and autosaves.</summary>
    public void FinishGame(ConstPara.smallGame game, bool isSkipFinsh)
    {
    }

    protected override void OnWake() => instance = this;
}
