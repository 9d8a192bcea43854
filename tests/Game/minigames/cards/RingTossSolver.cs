using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>圈婆's ring toss played by pointer: the arrow waited for, the mat held and let go at the right charge.</summary>
public sealed class RingTossSolver(TestGame game)
{
    private static FerruleManager Stall => FerruleManager.instance!;

    public static Node Prize(string name) => Stall.Awards!.Find(name)!;

    /// <summary>
    /// Waits for the arrow to swing onto a point of the mat, holds, and lets go once the bar is as full as the throw
    /// needs; a quarter of a second's slack either way still lands within reach of a prize.
    /// </summary>
    public void ThrowAt(Vector3 point, bool land = true, double late = 0)
    {
        var to = point - Stall.CircleStartPos;
        var aim = MathF.Atan2(-to.X, to.Y) * 180 / MathF.PI;
        var charge = to.Length() / Stall.CircleMoveSpeed;
        game.WaitUntil(() => Stall.isrot && MathF.Abs(Stall.CircleRotZ - aim) < 0.5f, 30);
        game.Wait(late);
        game.Player.Hold(Reach.CentreOf(Stall.Node.Find("Mat")!));
        game.WaitUntil(() => MathF.Abs(Stall.ChargeBarY - charge) < 0.004f, 30);
        game.Wait(late);
        game.Shot("ring-mid");
        game.Player.Release();
        if (land)
        {
            game.Wait(2.2);
        }
    }

    /// <summary>The free round of chapter 3: three rings, each on a prize.</summary>
    public void PlayRound()
    {
        game.WaitUntil(() => FerruleManager.instance is { Node.ActiveInTree: true });
        game.Wait(0.5);
        foreach (var prize in new[] { "Lotus", "Horse", "Incense" })
        {
            ThrowAt(Prize(prize).LocalPosition);
            game.Wait(1.2);
        }
    }
}
