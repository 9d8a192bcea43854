using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The frozen pond slid by swipes, at the fewest slides.</summary>
internal static class IceSlide
{
    /// <summary>Out to the crown, with the cell each slide ends on.</summary>
    public static readonly (char Way, int X, int Y)[] Out =
        [('R', 6, 0), ('U', 6, 4), ('L', 0, 4), ('U', 0, 5), ('R', 4, 5), ('D', 4, 3), ('L', 3, 3)];

    /// <summary>Back to the steps over the changed ice.</summary>
    public static readonly (char Way, int X, int Y)[] Back =
        [('D', 3, 2), ('R', 6, 2), ('U', 6, 5), ('L', 5, 5), ('D', 5, 1), ('L', 4, 1), ('D', 4, 0), ('L', 3, 0)];

    public static Vector2 OnTheIce => Camera.Main.WorldToScreen(SkatingManager.instance!.Node.Position + new Vector3(-2, -1, 0)).XY();

    /// <summary>Swipes on the ice for each slide, and checks the cell where it ends.</summary>
    public static void Skate(TestGame game, (char Way, int X, int Y)[] slides)
    {
        foreach (var (way, x, y) in slides)
        {
            game.Player.Swipe(OnTheIce, CloseUp.Stroke(way));
            game.Wait(1.4);
            Assert.Equal(new Vector2(x, y), SkatingManager.instance!.Skater!.sliderRange);
        }
    }
}
