using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The sweet-seller's tray played by pointer: each piece dragged by its anchor square onto the tray.</summary>
internal static class SweetsTray
{
    private static HexformatGameManager Tray => HexformatGameManager.instance!;

    /// <summary>The square a piece is held by: its anchor, which lands on the square under the pointer.</summary>
    private static Node Anchor(string name) => Tray.Node.Find($"Pieces/{name}/0_0")!;

    public static Node Square(int x, int y) => Tray.Node.Find($"Tray/{x}_{y}")!;

    public static void Put(TestGame game, string piece, Target to)
    {
        game.Player.Drag(Anchor(piece), to);
        game.Step(3);
    }

    /// <summary>The one way the four pieces fill the tray around the walnut cakes.</summary>
    public static void FillTheTray(TestGame game)
    {
        Put(game, "Zigzag", Square(3, 2));
        Put(game, "Corner", Square(0, 2));
        Put(game, "Tee", Square(1, 0));
        Put(game, "Side", Square(4, 1));
    }
}
