using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>石头's pinball table played by pointer: the plunger pulled and let go, three balls a round.</summary>
public sealed class PinballSolver(TestGame game)
{
    private static BouncyBallManager Table => BouncyBallManager.instance!;

    private static float Purse => Current.Save.oldDianCurrency.getValue();

    /// <summary>Holds the plunger for some frames and lets go; waits until the ball is back on it, and returns its cup.</summary>
    public int? Launch(int frames)
    {
        var paid = Purse;
        // The press itself is the first frame of pulling.
        game.Player.Hold(Table.PlungerOnScreen);
        game.Step(frames - 1);
        game.Player.Release();
        for (var f = 0; !Table.Frozen; f++)
        {
            Assert.True(f < 1800, $"After {frames} frames of pulling the ball is still at {Table.BallAt}, going {Table.BallSpeed}.");
            game.Step();
        }

        var cup = Table.ZhuoMian!.Find("EndGame")!.Children.ToList().FindIndex(hole => Vector2.Distance(Table.BallAt, new(hole.LocalPosition.X, hole.LocalPosition.Z)) < 0.01f);
        game.WaitUntil(() => !Table.Frozen, 2);
        game.Step(2);
        Assert.Equal(paid + (cup >= 0 ? Table.Scores[cup] : 0), Purse);
        return cup >= 0 ? cup : null;
    }

    /// <summary>The free round of chapter 3: three balls, each into a cup.</summary>
    public void PlayRound()
    {
        game.WaitUntil(() => BouncyBallManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        foreach (var frames in new[] { 1, 10, 30 })
        {
            Assert.NotNull(Launch(frames));
        }
    }
}
