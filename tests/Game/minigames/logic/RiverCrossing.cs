using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The ferry played by pointer: pieces tapped into the boat, and the boat tapped across.</summary>
internal static class RiverCrossing
{
    /// <summary>The eleven crossings that bring everyone over: who boards at each landing, G a ghost and P a mourner.</summary>
    public static readonly string[] Crossings = ["GG", "G", "GG", "G", "PP", "PG", "PP", "G", "GG", "G", "GG"];

    private static RiverCrossingManager River => RiverCrossingManager.instance!;

    /// <summary>Taps a piece of the kind on the bank given, into the boat.</summary>
    public static void Board(TestGame game, char kind, ConstPara.BankType from)
    {
        var type = kind == 'G' ? ConstPara.ChessType.ghost : ConstPara.ChessType.people;
        var piece = RiverCrossingManager.Pieces(River.BankNode(from)!).First(piece => piece.chessType == type);
        game.Player.Click(piece.Node);
        game.Step(2);
    }

    public static void Cross(TestGame game)
    {
        game.Player.Click(River.Ship!);
        game.Wait(1.7);
    }

    /// <summary>Boards those named from the bank where the boat lies, and takes them over.</summary>
    public static void Ferry(TestGame game, string who)
    {
        var from = River.Ship!.Get<Ship>().Shipbank;
        foreach (var kind in who)
        {
            Board(game, kind, from);
        }

        Cross(game);
    }
}
