using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>The frozen pot's stick, dragged sideways from the middle of the screen.</summary>
internal static class Stirring
{
    /// <summary>The screen pixels of one stroke.</summary>
    public static float Stroke => 100 * StirManager.instance!.StirSpeed;

    public static Vector2 Middle => Screen.Size / 2;

    /// <summary>Presses in the middle and drags to each offset in turn, letting go at the end.</summary>
    public static void Drag(TestGame game, params float[] offsets)
    {
        game.Player.Hold(Middle);
        foreach (var offset in offsets)
        {
            game.Player.MoveTo(Middle + new Vector2(offset, 0), 0.15);
        }

        game.Player.Release();
    }

    /// <summary>One swing out and back past a stroke's length each way: a stroke each way.</summary>
    public static void Swing(TestGame game) => Drag(game, 1.2f * Stroke, -0.2f * Stroke);
}
