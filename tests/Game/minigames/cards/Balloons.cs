using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>The air-gun stall played by pointer: Play, then a tap on each balloon ready to be shot.</summary>
internal static class Balloons
{
    private static AirGunGameManager Stall => AirGunGameManager.instance!;

    public static List<Balloon> All => [.. Stall.BalloonsParent!.Children.Select(node => node.Get<Balloon>())];

    /// <summary>Taps the first balloon that can be shot and lets the shot land.</summary>
    public static Balloon Shoot(TestGame game)
    {
        var balloon = All.First(balloon => balloon.Get<Collider>().Enabled);
        game.Player.Click(balloon.Node);
        game.Wait(0.25);
        return balloon;
    }

    /// <summary>Play, and balloons shot until the gallery is won.</summary>
    public static void WinTheGallery(TestGame game)
    {
        game.Player.Click(Stall.Node.Find("HUD/Play")!);
        while (!Current.Player.finishedSmallGame.Contains("47"))
        {
            Assert.True(Stall.TimeIndex > 0, "The goal was not reached in time.");
            Shoot(game);
        }
    }
}
