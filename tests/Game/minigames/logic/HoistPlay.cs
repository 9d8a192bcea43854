using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>How a player works the cloth hoist: stones seated two at a time and sent, nineteen at most in all.</summary>
internal static class HoistPlay
{
    /// <summary>The five trips that bring every stone up in exactly nineteen: the weights that ride each.</summary>
    public static readonly int[][] Trips = [[1, 2], [1], [6, 7], [2], [1, 2]];

    private static ElevatorManager Hoist => ElevatorManager.instance!;

    public static Node Stone(ConstPara.BankType stop, int weight) =>
        (stop == ConstPara.BankType.UpBank ? Hoist.UpBank : Hoist.DownBank)!.Find($"Stone{weight}")!;

    public static void Tap(TestGame game, Node what)
    {
        game.Player.Click(what);
        game.Step(2);
    }

    /// <summary>Seats the stones at the lift's stop and sends it; waits for the arrival unless told not to.</summary>
    public static void Trip(TestGame game, int[] weights, bool arrive = true)
    {
        var stop = Hoist.Lift!.bank;
        Array.ForEach(weights, weight => Tap(game, Stone(stop, weight)));
        var time = Math.Min(weights.Sum(), ElevatorManager.LongestTrip);
        Tap(game, Hoist.Elevator!);
        if (arrive)
        {
            game.Wait(time + 0.3);
        }
    }

    public static void AllUp(TestGame game) => Array.ForEach(Trips, weights => Trip(game, weights));
}
