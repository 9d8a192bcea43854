using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>His tool chest's printing blocks, dragged along their length by pointer.</summary>
internal static class ChestBlocks
{
    /// <summary>A shortest way out: which block goes to which cell.</summary>
    public static readonly (string Block, int X, int Y)[] WayOut =
    [
        ("B3", 3, 1), ("B6", 3, 0), ("B4", 2, 0), ("Red", 3, 3), ("B4", 2, 3),
        ("B5", 2, 2), ("B6", 2, 0), ("B7", 5, 0), ("Red", 5, 3),
    ];

    private static HuarongRoadManager Chest => HuarongRoadManager.instance!;

    public static slideBlock Block(string name) => Chest.SlideBlocks!.Find(name)!.Get<slideBlock>();

    /// <summary>The world point where a block's middle rests when its lower-left corner is on this cell.</summary>
    public static Vector3 Where(slideBlock block, int x, int y) =>
        block.Node.Parent!.ToWorld(new(Chest.Board.Place(x, y) + new Vector2(block.sliderWidght, block.sliderHeight), 0));

    public static void Slide(TestGame game, string name, int x, int y, double seconds = 0.3)
    {
        var block = Block(name);
        game.Player.Drag(block, Where(block, x, y), seconds);
        game.Wait(0.2);
    }
}
