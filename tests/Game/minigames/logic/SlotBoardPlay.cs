using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>How a player fills a board of slots from the backpack: each piece dragged onto its slot.</summary>
internal static class SlotBoardPlay
{
    /// <summary>The tablets as the troupe sat in the photograph: tool, niche.</summary>
    public static readonly (string Tool, string Slot)[] Tablets =
        [("85", "9"), ("99", "3"), ("95", "4"), ("82", "5"), ("90", "14"), ("104", "15"), ("105", "17")];

    public static void Lay(TestGame game, SlotBoard board, params (string Tool, string Slot)[] pieces)
    {
        foreach (var (tool, slot) in pieces)
        {
            Backpack.Use(game, tool, board.getGridByGid(slot)!);
        }

        Backpack.Close(game);
    }
}
