using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The dye yard's gutters played as a player plays them: sluices and the tap clicked.</summary>
internal static class WaterPipes
{
    private static Node Level => WaterConnectionManager.instance!.Node.Find("Pipes/Level0")!;

    /// <summary>Clicks sluices or the tap by name, one after another.</summary>
    public static void Tap(TestGame game, params string[] valves)
    {
        foreach (var valve in valves)
        {
            game.Player.Click(Level.Find(valve)!);
            game.Wait(0.3);
        }
    }

    /// <summary>The two sluices of the long winding gutter, then the tap, and the water let run into the vats.</summary>
    public static void FillTheVats(TestGame game)
    {
        Tap(game, "Valve2", "Valve5", "MainSwitch");
        game.Wait(2);
    }
}
