using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>How a player throws the bedtime shadows: each model dragged round, held, until its shadow takes shape.</summary>
internal static class ShadowPlay
{
    public static readonly Vector2 Grip = new(1280, 760);

    private static ShadowLightManager Shadows => ShadowLightManager.instance!;

    public static Vector3 Angles(int model) => Euler.FromRotation(Shadows.Modles[model].LocalRotation);

    /// <summary>The angles each model settles at: the swallow, the boat and the rabbit.</summary>
    public static Vector3[] Targets() => [Shadows.EndModleRot_Ji[0], Shadows.EndModleRot_Ya[0], Shadows.EndModleRot_E[0]];

    /// <summary>Drags along one axis, held, until the angle read is near the one wanted or the model settles.</summary>
    public static void DragUntil(TestGame game, Vector2 by, Func<bool> near)
    {
        game.Player.Hold(Grip);
        game.Player.MoveTo(Grip + by, 0.05);
        for (var frames = 0; frames < 3000 && Shadows.isRot && !near(); frames++)
        {
            game.Step();
        }

        game.Player.Release();
        game.Step();
    }

    /// <summary>Turns the current model, about its x axis and then its z axis, onto a target, as a player would.</summary>
    public static void TurnTo(TestGame game, int model, Vector3 target)
    {
        static float Off(float angle, float to) => MathF.Abs(Euler.Difference(angle, to));
        var upwards = Euler.Difference(0, target.X) > 0;
        DragUntil(game, new(0, upwards ? 400 : -400), () => Off(Angles(model).X, target.X) < 2);
        var rightwards = Euler.Difference(0, target.Z) > 0;
        DragUntil(game, new(rightwards ? 400 : -400, 0), () => false);
        Assert.False(Shadows.isRot);
    }

    public static void Settle(TestGame game) => game.WaitUntil(() => Shadows.isRot || Shadows.isEnd, 10);

    /// <summary>The three shadows made in turn.</summary>
    public static void MakeAll(TestGame game)
    {
        var targets = Targets();
        for (var model = 0; model < targets.Length; model++)
        {
            TurnTo(game, model, targets[model]);
            game.Wait(1.1);
            Settle(game);
            game.Wait(0.1);
        }
    }
}
