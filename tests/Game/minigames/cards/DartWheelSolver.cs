using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>小满's wheel played by pointer: Play, then the dart tapped, three times a round.</summary>
public sealed class DartWheelSolver(TestGame game)
{
    private static ThrowDartManager Stall => ThrowDartManager.instance!;

    /// <summary>Taps the dart, and keeps tapping it in flight; waits for the wheel to stop.</summary>
    public void Throw(int extraTaps = 0)
    {
        game.WaitUntil(() => Stall.Dart!.ActiveInTree && !Stall.isThrowing, 10);
        game.Player.Click(Reach.CentreOf(Stall.Dart!));
        for (var tap = 0; tap < extraTaps; tap++)
        {
            game.Wait(0.15);
            game.Player.Click(Reach.CentreOf(Stall.Dart!));
        }

        game.WaitUntil(() => !Stall.isThrowing, 10);
    }

    /// <summary>One round from the stall's start: Play, and three darts.</summary>
    public void PlayRound()
    {
        game.WaitUntil(() => ThrowDartManager.instance is { Node.ActiveInTree: true });
        game.Wait(0.5);
        game.Player.Click(Stall.PlayBut!);
        game.Wait(0.5);
        for (var dart = 0; dart < 3; dart++)
        {
            Throw();
        }
    }
}
