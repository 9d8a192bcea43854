using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>A stone disc of the temple, turned by its switch.</summary>
internal static class StoneDiscs
{
    /// <summary>Presses the switch and waits out the sixth of a turn it grinds.</summary>
    public static void Press(TestGame game)
    {
        game.Player.Click(RotatingDiscManager.instance!.DiscSwitch!);
        game.Wait(2.2);
    }
}
