using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The fuse board's tiles, each tapped a quarter turn at a time until it stands upright.</summary>
internal static class FuseTiles
{
    public static int TapsToUpright(Node tile) => (int)MathF.Round(tile.LocalAngle / 90) % 4;

    public static void Upright(TestGame game, Node tile)
    {
        for (var taps = TapsToUpright(tile); taps > 0; taps--)
        {
            game.Player.Click(tile);
            game.Wait(1.1);
        }
    }
}
