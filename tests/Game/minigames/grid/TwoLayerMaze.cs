using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The lanes between the drying cloths played by swipes below the board.</summary>
internal static class TwoLayerMaze
{
    /// <summary>The shortest way through, found by searching cells and layers together; it swaps the layers three times.</summary>
    public const string WayThrough = "URULUURRRDLDRRRUDUU";

    public static Vector2 OnTheLanes => Camera.Main.WorldToScreen(MazeGameManager.instance!.Node.Position + new Vector3(0, -5.5f, 0)).XY();

    /// <summary>One swipe for each move: U, D, L or R.</summary>
    public static void Walk(TestGame game, string moves)
    {
        foreach (var move in moves)
        {
            game.Player.Swipe(OnTheLanes, CloseUp.Stroke(move));
            game.Wait(0.3);
        }
    }
}
