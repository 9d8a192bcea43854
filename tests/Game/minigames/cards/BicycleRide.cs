using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>The ride home played by pointer: each gold ring tapped as it lights, or let go.</summary>
internal static class BicycleRide
{
    private static CyclingSceneManager Ride => CyclingSceneManager.instance!;

    private static Node Prompt => Ride.QTESpine!.Node;

    /// <summary>Rides on to the next ring and taps it, or lets it go, then watches the rider meet the rut.</summary>
    public static void MeetRut(TestGame game, bool tap)
    {
        game.WaitUntil(() => Prompt.ActiveInTree, 20);
        game.Wait(0.5);
        if (tap)
        {
            game.Player.Click(Prompt);
        }

        game.WaitUntil(() => Ride.PlayerSpine!.LastPlayed != "game1", 10);
    }

    /// <summary>Every ring tapped in time until the road ends.</summary>
    public static void RideHome(TestGame game)
    {
        for (var waited = 0.0; !Ride.IsEndGame; waited += 0.1)
        {
            Assert.True(waited < 150, "The ride does not end.");
            if (Prompt.ActiveInTree && Ride.QTESpine!.LastPlayed == "qte1")
            {
                game.Wait(0.5);
                game.Player.Click(Prompt);
                game.WaitUntil(() => Ride.QTESpine.LastPlayed != "qte1" || Ride.IsEndGame, 10);
            }

            game.Wait(0.1);
        }
    }
}
