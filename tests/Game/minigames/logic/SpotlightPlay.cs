using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>How a player lights the dyed pillar: a gauze laid on the lamp's frame, the light held on a motif.</summary>
internal static class SpotlightPlay
{
    public const int Bat = 0, Carp = 1, Lotus = 2, Moon = 3;

    /// <summary>Long enough held on a motif to light its eye.</summary>
    public const double Charge = 3.2;

    private static GetInstantResultsManager Lamp => GetInstantResultsManager.instance!;

    public static Vector3 Mark(int mark) => Lamp.Column!.ToWorld(Lamp.redSpotLightPos[mark]);

    public static void Gauze(TestGame game, string tid)
    {
        Backpack.Use(game, tid, Lamp.Node.Find("LampFrame")!.Position);
        Backpack.Close(game);
    }

    /// <summary>Presses on a mark and keeps the light there for a while, then lets go.</summary>
    public static void HoldOn(TestGame game, int mark, double seconds = Charge)
    {
        game.Player.Hold(Mark(mark));
        game.Wait(seconds);
        game.Player.Release();
        game.Step();
    }

    /// <summary>Red on the carp, green on the lotus, yellow on the moon, as the pattern book has them.</summary>
    public static void Light(TestGame game)
    {
        foreach (var (gauze, mark) in new[] { ("74", Carp), ("76", Lotus), ("75", Moon) })
        {
            Gauze(game, gauze);
            HoldOn(game, mark);
        }
    }
}
