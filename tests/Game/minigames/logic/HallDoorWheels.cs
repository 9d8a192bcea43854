using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The hall door's character wheels, tapped round by pointer.</summary>
internal static class HallDoorWheels
{
    /// <summary>回 头 是 岸, the character each wheel must show.</summary>
    public static readonly int[] Line = [1, 3, 5, 7];

    /// <summary>Taps a wheel on until it shows a character, a whole change at a time.</summary>
    public static void TurnTo(TestGame game, int wheel, int character)
    {
        var wheels = TextStitchingManager.instance!.Wheels();
        for (var taps = 0; wheels[wheel].TextId != character; taps++)
        {
            Assert.True(taps < 10, $"wheel {wheel} never reads its character");
            game.Player.Click(wheels[wheel]);
            game.Wait(1.1);
        }
    }
}
