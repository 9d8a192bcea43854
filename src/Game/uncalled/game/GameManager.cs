namespace Lampkeeper.Game;

public sealed partial class GameManager
{
    /// <summary>A hook for a mini-game's start; it does nothing.</summary>
    public void StartGame(ConstPara.smallGame game)
    {
    }
}
