using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The scale of ten weights, read as a player reads it: weights dragged onto the pans and the balance tapped.</summary>
internal static class Weighing
{
    private static WeighGameManager Scale => WeighGameManager.instance!;

    /// <summary>The heavier weight of the ten, as a player finds it: three against three, then one against one.</summary>
    public static Weight FindHeavier(TestGame game)
    {
        var all = WeighGameManager.Weights(Scale.LeftBank).Concat(WeighGameManager.Weights(Scale.RightBank)).ToList();
        var (a, b, rest) = (all.GetRange(0, 3), all.GetRange(3, 3), all.GetRange(6, 4));
        if (Weigh(game, [.. a], [.. b]) is var first && first != 0)
        {
            var group = first > 0 ? a : b;
            var second = Weigh(game, [group[0]], [group[1]]);
            return second > 0 ? group[0] : second < 0 ? group[1] : group[2];
        }

        if (Weigh(game, [rest[0]], [rest[1]]) is var third && third != 0)
        {
            return third > 0 ? rest[0] : rest[1];
        }

        return Weigh(game, [rest[2]], [rest[3]]) > 0 ? rest[2] : rest[3];
    }

    /// <summary>One weighing: 1 the left pan down, -1 the right, 0 level; both pans emptied after.</summary>
    private static int Weigh(TestGame game, Weight[] left, Weight[] right)
    {
        foreach (var (weights, pan) in new[] { (left, Scale.BalanceLeft!), (right, Scale.BalanceRight!) })
        {
            foreach (var weight in weights)
            {
                game.Player.Drag(weight.Node, PhoneControls.DropFor(Reach.CentreOf(pan), raise: 100));
                game.Step(2);
            }
        }

        game.Player.Click(Scale.Node.Find("Scale/Balance")!);
        game.Step(2);
        game.Wait(3.1);
        // A lean to the right may read as an angle past 180.
        var angle = Scale.BalancePointer!.LocalAngle;
        var lean = Math.Sign(MathF.Round(angle > 180 ? angle - 360 : angle));
        foreach (var pan in new[] { Scale.BalanceLeft!, Scale.BalanceRight! })
        {
            game.Player.Click(pan.ToWorld(new(1.35f, -0.2f, 0)));
            game.Step(2);
        }

        return lean;
    }
}
