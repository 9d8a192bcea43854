namespace Lampkeeper.Game;

/// <summary>The death endings and the danger warnings.</summary>
public partial class GameOverManager : Component
{
    public static GameOverManager? instance;

    /// <summary>Hides a death ending that is showing.</summary>
    public void OverdelInit()
    {
    }

    /// <summary>Shows the danger warning animation of this name.</summary>
    public void DamageWarning(string Warning)
    {
    }

    /// <summary>The player escaped: the warning fades away.</summary>
    public void PlayerLive()
    {
    }

    /// <summary>Plays the death ending of a kind.</summary>
    public void PlayOver(ConstPara.PlayerOver playerOver)
    {
    }

    protected override void OnWake() => instance = this;
}
