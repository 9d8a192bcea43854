using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>How a player works the crocks and the vat: eight litres poured into the nine, then every bubble struck.</summary>
internal static class DyePlay
{
    /// <summary>The pours that leave eight litres in the nine: from, into.</summary>
    public static readonly (string From, string Into)[] Pours = [("Crock10", "Crock4"), ("Crock4", "Crock9"), ("Crock10", "Crock4"), ("Crock4", "Crock9")];

    private static DivideWaterManager Vat => DivideWaterManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("24");

    private static Node Bubble => Vat.QTESpine!.Node;

    public static Cup Crock(string name) => Vat.Node.Find($"Measuring/Crocks/{name}")!.Get<Cup>();

    /// <summary>Lifts one crock and, once it has risen, pours it into another; then waits for it to settle.</summary>
    public static void Pour(TestGame game, string from, string into)
    {
        game.Player.Click(Crock(from).Node);
        game.Wait(1.1);
        game.Player.Click(Crock(into).Node);
        game.Wait(4.3);
    }

    /// <summary>Strikes every bubble as it rises until the cloth is done; the number of bubbles that rose.</summary>
    public static int StrikeAll(TestGame game, int stopAfter = int.MaxValue)
    {
        var risen = 0;
        for (var frame = 0; !Recorded && risen < stopAfter; frame++)
        {
            Assert.True(frame < 60 * 90, "The dyeing does not end.");
            if (Bubble.ActiveInTree && Vat.QTESpine!.LastPlayed == "QTE")
            {
                risen++;
                game.Wait(0.3);
                game.Player.Click(Bubble);
                game.Step(2);
                Assert.NotEqual("QTE", Vat.QTESpine.LastPlayed);
            }

            game.Step();
        }

        return risen;
    }

    /// <summary>The four pours, then the dyeing to its end.</summary>
    public static void Dye(TestGame game)
    {
        foreach (var (from, into) in Pours)
        {
            Pour(game, from, into);
        }

        game.WaitUntil(() => Bubble.ActiveInTree, 4);
        StrikeAll(game);
    }
}
