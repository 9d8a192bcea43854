using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The abbot's chest lock, its digit wheels tapped round by pointer.</summary>
internal static class ChestLock
{
    /// <summary>Eight, six, nine: the digit each wheel must show.</summary>
    public static readonly (int Wheel, int Digit)[] Combination = [(0, 8), (1, 6), (2, 9)];

    public static void TurnTo(TestGame game, int wheel, int digit)
    {
        var chest = UnlockingManager.instance!;
        var wheels = chest.Wheels();
        for (var taps = 0; wheels[wheel].Digit(chest.index) != digit; taps++)
        {
            Assert.True(taps < 10, $"wheel {wheel} never shows {digit}");
            game.Player.Click(wheels[wheel]);
            game.Step(2);
        }
    }
}
