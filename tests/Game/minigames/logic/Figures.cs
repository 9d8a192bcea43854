using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The incense sticks on the temple step played by pointer: a stick clicked, then the place it goes.</summary>
internal static class Figures
{
    private static MatchstickPuzzleManager Step => MatchstickPuzzleManager.instance!;

    public static List<Matchstick> Sticks(int level) => Matchstick.SticksOf(Step.MatchstickParent!.Children[level]);

    /// <summary>Lifts one stick of a figure and lays it in another place.</summary>
    public static void Move(TestGame game, int level, int from, int to)
    {
        game.Player.Click(Sticks(level)[from]);
        game.Step(2);
        game.Player.Click(Sticks(level)[to], evenIfTransparent: true);
        game.Step(2);
    }

    /// <summary>Both figures laid on their ash: three moves, then two.</summary>
    public static void LayBoth(TestGame game)
    {
        Move(game, 0, 1, 4);
        Move(game, 0, 3, 7);
        Move(game, 0, 10, 9);
        game.Wait(1.7);
        Move(game, 1, 5, 0);
        Move(game, 1, 11, 6);
        game.Wait(0.6);
    }
}
