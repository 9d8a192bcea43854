using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The dropped kaleidoscope played by pointer: its pieces dragged from the cloth into the wheel's places.</summary>
internal static class Kaleidoscope
{
    /// <summary>Her mother's print: the piece of each place, the lotus in the middle.</summary>
    public static readonly int[] Pattern = [0, 3, 5, 1, 6, 2, 4];

    private static KaleidoscopeGameManager Wheel => KaleidoscopeGameManager.instance!;

    public static List<InstallItem> Places => [.. Wheel.TurnplateTransform!.Children.Select(place => place.Get<InstallItem>())];

    public static List<int> Shown => [.. Places.Select(place => place.ItemId)];

    public static Node Piece(int piece) => Wheel.InstallTransform!.Children.First(tile => tile.IsAlive() && tile.ActiveInTree && tile.Get<InstallItem>().ItemId == piece);

    /// <summary>Each piece still on the cloth dragged straight to its place in the pattern.</summary>
    public static void SetThePattern(TestGame game)
    {
        for (var place = 1; place < Pattern.Length; place++)
        {
            game.Player.Drag(Piece(Pattern[place]), PhoneControls.DropFor(Places[place]));
        }
    }
}
