using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>His bicycle's lock played by pointer: opened close from the lock point, each wheel tapped round.</summary>
internal static class BicycleLock
{
    private static OpenLockManager Bicycle => OpenLockManager.instance!;

    public static List<DigitWheel> Wheels => Bicycle.Wheels();

    public static void OpenClose(TestGame game)
    {
        game.Player.Click(Reach.CentreOf(Bicycle.Node.Find("OpenLockPoint")!));
        game.Step(2);
    }

    /// <summary>Taps a wheel until it shows the digit.</summary>
    public static void TurnTo(TestGame game, int wheel, int digit)
    {
        for (var taps = 0; Wheels[wheel].Digit(Bicycle.index) != digit; taps++)
        {
            Assert.True(taps < 10, $"wheel {wheel} never shows {digit}");
            game.Player.Click(Wheels[wheel]);
            game.Step(2);
        }
    }

    /// <summary>The nights of the year on the back of her picture: 3, 6, 0.</summary>
    public static void Unlock(TestGame game)
    {
        OpenClose(game);
        TurnTo(game, 0, 3);
        TurnTo(game, 1, 6);
        TurnTo(game, 2, 0);
    }
}
