using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The front hall's altar: offerings on their plates, judged by the bell.</summary>
internal static class Offerings
{
    /// <summary>Tea, pear, porridge, persimmons, as the apron says: each tool and its plate.</summary>
    public static readonly (string Tool, int Plate)[] Right = [("22", 0), ("19", 1), ("21", 2), ("20", 3)];

    public static Node Plate(int plate) => OfferingsManager.instance!.Node.Find($"Plates/Plate{plate}")!;

    public static void Ring(TestGame game)
    {
        game.Player.Click(OfferingsManager.instance!.Node.Find("bell")!);
        game.Step(2);
    }
}
