using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The music box's puppet, its limbs tapped round into a pose of the mirror.</summary>
internal static class PuppetPoses
{
    public static readonly string[] Limbs = ["Head", "LeftArm", "RightArm", "LeftLeg", "RightLeg"];

    public static Node Limb(int body) => MusicPuppet.instance!.Puppet!.Find(Limbs[body])!;

    /// <summary>Taps each limb round to its pose in a target, waiting out each turn.</summary>
    public static void Pose(TestGame game, IReadOnlyList<int> target)
    {
        for (var body = 0; body < Limbs.Length; body++)
        {
            var limb = Limb(body).Get<BodyManager>();
            while (limb.index != target[body])
            {
                game.Player.Click(Reach.CentreOf(Limb(body)));
                game.Wait(1.1);
            }
        }

        game.Wait(1.5);
    }
}
