using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The luggage yard played as a player plays it: the porter walked a cell a swipe, the trunks pushed home in both yards.</summary>
internal static class PushBox
{
    /// <summary>The first yard's moves, one letter a swipe.</summary>
    public const string FirstYard = "LURDRDLDR";

    /// <summary>The second yard's moves.</summary>
    public const string SecondYard = "DLLUUDDRRUULULDDLDRRRURD";

    private static SokobanManager Yard => SokobanManager.instance!;

    /// <summary>A point on the open yard, clear of the controls.</summary>
    public static Vector2 OnTheYard => Camera.Main.WorldToScreen(Yard.Node.Position + new Vector3(0, -2, 0)).XY();

    /// <summary>One swipe for each letter of the moves.</summary>
    public static void Walk(TestGame game, string moves)
    {
        foreach (var move in moves)
        {
            game.Player.Swipe(OnTheYard, CloseUp.Stroke(move));
            game.Wait(0.3);
        }
    }

    /// <summary>Both yards, one after the other.</summary>
    public static void Solve(TestGame game)
    {
        Walk(game, FirstYard);
        game.Wait(0.2);
        Walk(game, SecondYard);
    }
}
