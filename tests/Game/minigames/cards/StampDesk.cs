using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>石僧's desk: a click on the paper as the sliding seal is where it should be.</summary>
internal static class StampDesk
{
    private static StampManager Desk => StampManager.instance!;

    /// <summary>How far the seal is from the pass.</summary>
    public static float Off => MathF.Abs(Desk.Seal!.LocalPosition.X - Desk.RedPaper!.LocalPosition.X);

    /// <summary>Waits until the sliding seal is where the player wants it, and clicks.</summary>
    public static void ClickWhen(TestGame game, Func<bool> when)
    {
        game.WaitUntil(when);
        game.Player.Click(Desk.Node.Find("Paper")!);
    }

    /// <summary>Clicks as the seal, swinging past the pass and back, comes to rest over it.</summary>
    public static void ClickAtRest(TestGame game)
    {
        var last = float.NaN;
        ClickWhen(game, () =>
        {
            var (x, was) = (Desk.Seal!.LocalPosition.X, last);
            last = x;
            return Off < 0.1f && MathF.Abs(x - was) < 0.01f;
        });
    }
}
