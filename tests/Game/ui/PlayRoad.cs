using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui;

/// <summary>The way a player gets from launch into play, for the panels that only show there.</summary>
internal static class PlayRoad
{
    public static void ReachTitle(TestGame game) => game.WaitUntil(() => game.TitleIsUp && game.Player.Sees("新的故事"));

    /// <summary>Starts a new game from the title and waits out the opening poem.</summary>
    public static void StartNewGame(TestGame game)
    {
        if (game.Player.Sees("隐私提示"))
        {
            game.Player.ClickText("同意");
        }

        ReachTitle(game);
        game.Player.ClickText("新的故事");
        game.WaitUntil(() => Current.HasSave && game.Canvas.playPanle!.ActiveInTree);
        game.WaitUntil(() => game.Player.Sees("谁复挑灯夜补衣"));
        game.Wait(3);
        game.Shot("poem");
        game.WaitUntil(() => game.Canvas.GetAnim("GameStart") is { ActiveInTree: false });
        game.ReadComicsUntil(() => MainManager.instance.CurrentSceneName() == "Scene_0_0" && StageManager.instance.stage == null);
    }
}
