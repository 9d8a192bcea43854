using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>钱九's counting sticks played by pointer: a stick lifted and dropped, and the three rows made true.</summary>
public sealed class EquationsSolver(TestGame game)
{
    private static MatchstickManager Board => MatchstickManager.instance!;

    public static List<Node> Figures => [.. Board.MatchstickParent!.Children];

    public static string Row => string.Join(" ", Figures.Select(MatchstickManager.MatchstickToString));

    public static Matchstick Stick(int figure, int place) => Matchstick.SticksOf(Figures[figure])[place];

    /// <summary>Lifts a stick and drops it on another place. The upright of a plus is taken above the crossing.</summary>
    public void Move(int figure, int place, int toFigure, int toPlace)
    {
        var lifted = Stick(figure, place).Node;
        Target at = Figures[figure].Name == "+" && place == 0 ? lifted.Position + new Vector3(0, 0.8f, 0) : lifted;
        game.Player.Click(at);
        game.Step(2);
        game.Player.Click(Stick(toFigure, toPlace), evenIfTransparent: true);
        game.Step(2);
    }

    /// <summary>From the first row as it is laid out: 5 + 7 = 2, then 10 + 2 = 18, then 13 + 6 = 39 in two moves.</summary>
    public void Solve()
    {
        game.WaitUntil(() => MatchstickManager.instance is { Node.ActiveInTree: true });
        game.Wait(0.2);
        Move(1, 0, 0, 3);
        game.Wait(2.3);
        Move(2, 3, 2, 0);
        game.Wait(2.3);
        Move(8, 3, 2, 1);
        game.Wait(1.2);
        Move(6, 6, 6, 4);
        game.Wait(1.2);
    }
}
