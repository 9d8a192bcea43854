using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The crown socket's pieces, tapped in turn once all are laid.</summary>
internal static class CrownSocket
{
    /// <summary>The crown worn first, then each gem set once.</summary>
    public static readonly string[] Order = ["CrownPiece", "Red", "Yellow", "Blue"];

    public static void Tap(TestGame game, string piece)
    {
        game.Player.Click(Reach.CentreOf(CrownGameManager.instance!.Node.Find("Board/" + piece)!));
        game.Wait(1.2);
    }
}
