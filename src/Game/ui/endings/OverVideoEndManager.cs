namespace Lampkeeper.Game;

/// <summary>On the ending video's screen: when the video is over, the ending's buttons come up.</summary>
public sealed class OverVideoEndManager : Component
{
    /// <summary>The kind of the video playing, set by <see cref="GameOverManager.PlayOver(ConstPara.PlayerOver)"/>.</summary>
    public ConstPara.PlayerOver playerOver;

    public void OverVideoEnd() => GameOverManager.instance.IfAlive()?.Buttons?.SetActive(true);
}
