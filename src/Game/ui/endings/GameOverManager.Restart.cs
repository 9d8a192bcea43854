namespace Lampkeeper.Game;

public partial class GameOverManager
{
    /// <summary>The death ending's restart: the last save is loaded again.</summary>
    public void RestartDown() => MainManager.instance.ReStartGame();
}
