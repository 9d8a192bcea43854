using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The talks of a stage, read to their end.</summary>
public static class Talks
{
    /// <summary>
    /// Hands back each line of the playing stage as the talk board's tap does. The board itself is not on the
    /// canvas yet, so there is nothing on screen to tap.
    /// </summary>
    public static void Read(TestGame game)
    {
        for (var lines = 0; StageManager.instance.stage != null; lines++)
        {
            Assert.True(lines < 40, "The stage does not end.");
            game.Canvas.PlayTalkingNext();
            game.Step();
        }
    }
}
