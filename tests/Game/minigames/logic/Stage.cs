using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>Plays out the stage a touch has started, as a player reads it: each talk clicked on, each tool put away.</summary>
internal static class Stage
{
    public static void ReadThrough(TestGame game)
    {
        for (var frame = 0; StageManager.instance.stage != null; frame++)
        {
            Assert.True(frame < 1800, "The stage does not end.");
            if (game.Canvas.ExplainPanle is { ActiveInTree: true } gained)
            {
                game.Player.Click(gained);
            }
            else if (game.Canvas.talkingPanle is { ActiveInTree: true } board)
            {
                game.Player.Click(board.Find("TalkingBk") ?? board);
            }

            game.Step();
        }
    }
}
