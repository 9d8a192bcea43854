/*
 * Logs "more games" when asked for them and does nothing else.
 */
namespace Lampkeeper.Game;

public sealed partial class StartGameChange
{
    public void MoreGamesDown() => Log.Info("更多游戏");
}
