using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>The abbot's reliquary tilted by the held pointer, like a joystick, until the pearl is where it should be.</summary>
internal static class Tilting
{
    private static BallanceManager Maze => BallanceManager.instance!;

    /// <summary>
    /// The pearl's way down the three tiers, seven tilts on the top one, seven on the middle and five on the last, each
    /// with where the pearl comes to rest.
    /// </summary>
    public static (char Way, Func<bool> Until)[] Route =>
    [
        ('R', At(7, 1)), ('D', At(7, 3)), ('L', At(1, 3)), ('D', At(1, 5)), ('R', At(7, 5)), ('D', At(7, 7)), ('L', OnTier(1)),
        ('U', At(1, 1)), ('R', At(3, 1)), ('D', At(3, 3)), ('R', At(5, 3)), ('U', At(5, 1)), ('R', At(7, 1)), ('D', OnTier(2)),
        ('U', At(7, 1)), ('L', At(3, 1)), ('D', At(3, 7)), ('L', At(1, 7)), ('U', () => Current.Player.finishedSmallGame.Contains("10")),
    ];

    public static Func<bool> At(int column, int row) => () => Maze.BallCell == (column, row);

    public static Func<bool> OnTier(int tier) => () => Maze.Tier == tier && Maze.BeddedIndex == tier;

    /// <summary>Holds the pointer down and leans it 150 pixels one way until the pearl is there; the box keeps its tilt once let go.</summary>
    public static void Tilt(TestGame game, char way, Func<bool> until)
    {
        var centre = Screen.Centre;
        game.Player.Hold(centre);
        game.Player.MoveTo(centre + (CloseUp.Stroke(way) * 150 / 90), 0.1);
        game.WaitUntil(until, 8, $"the pearl after a tilt {way}");
        game.Player.Release();
    }

    public static void Roll(TestGame game, IEnumerable<(char Way, Func<bool> Until)> tilts)
    {
        foreach (var (way, until) in tilts)
        {
            Tilt(game, way, until);
        }
    }

    /// <summary>Taps the open drawer and reads its talk and the cards of its seals through.</summary>
    public static void TakeTheSeals(TestGame game)
    {
        game.Player.Click(Camera.Main.WorldToScreen(Maze.Maze!.Find("Box/Drawer")!.Position).XY());
        game.Step(2);
        ReadTheDrawer(game);
    }

    public static void ReadTheDrawer(TestGame game)
    {
        for (var tries = 0; StageManager.instance.stage != null; tries++)
        {
            Assert.True(tries < 20, "The drawer's talk does not end.");
            game.Player.Click(game.Canvas.talkingPanle is { ActiveInTree: true } board ? board.Find("TalkingBk")! : Screen.Centre);
            game.Wait(0.5);
        }
    }
}
