using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The kite-maker's pegboard played by pointer: frames strung peg by peg, then 数一数.</summary>
internal static class WireFrames
{
    private static Node Peg(int column, int row) => DrawingWireFrameManager.instance!.Node.Find($"Board/Pegs/{column}_{row}")!;

    /// <summary>Taps the corners in turn, each once, and the first again to close the frame.</summary>
    public static void String(TestGame game, params (int Column, int Row)[] corners)
    {
        foreach (var (column, row) in corners.Append(corners[0]))
        {
            game.Player.Click(Peg(column, row));
            game.Step(2);
        }
    }

    /// <summary>Seven frames around the missing pegs, the tilted square in the middle, and the count.</summary>
    public static void StringSeven(TestGame game)
    {
        String(game, (0, 0), (1, 0), (1, 1), (0, 1));
        String(game, (0, 2), (1, 2), (1, 3), (0, 3));
        String(game, (1, 4), (2, 4), (2, 5), (1, 5));
        String(game, (2, 0), (3, 0), (3, 1), (2, 1));
        String(game, (4, 1), (5, 1), (5, 2), (4, 2));
        String(game, (4, 4), (5, 4), (5, 5), (4, 5));
        String(game, (2, 3), (3, 4), (4, 3), (3, 2));
        game.Player.ClickText("数一数");
    }
}
