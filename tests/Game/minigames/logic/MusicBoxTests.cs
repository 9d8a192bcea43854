/*
 * Turns the puppet's limbs by taps and checks how far the mirror's three poses have come.
 * MirrorIndex counts the poses matched in order, from 0 to 3, and the third match records the game
 * and opens the box. A limb's index is -1 until its first turn and then names its position. Open
 * comes before the other helpers, and the puppet has to be brought close before a tap can turn a
 * limb.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The music box: the puppet's limbs turned by pointer into the mirror's three poses.</summary>
public sealed class MusicBoxTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static MusicPuppet Box => MusicPuppet.instance!;

    private static Node Limb(int body) => PuppetPoses.Limb(body);

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("2");

    private static bool Shown(string path) => Box.Node.Find(path)!.ActiveInTree;

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("0", "0_36", solved, () => MusicPuppet.instance is { Node.ActiveInTree: true });
        return game;
    }

    /// <summary>
    /// The wait lets the zoom finish, and the scale is checked so that a test goes on with limbs
    /// that can really be turned.
    /// </summary>
    private void ZoomIn()
    {
        game!.Player.Click(Reach.CentreOf(Box.Puppet!.Find("Torso")!));
        game.Wait(0.7);
        Assert.Equal(Box.ZoomScale, Box.Puppet.LocalScale.X);
    }

    private void Pose(List<int> target) => PuppetPoses.Pose(game!, target);

    [Fact]
    public void ThreePosesInTurnOpenTheBoxAndAPoseOutOfTurnDoesNothing()
    {
        var play = Open();
        play.Shot("music-box");

        // Before the first tap brings it close, a tap on a limb turns nothing.
        play.Player.Click(Reach.CentreOf(Limb(0)));
        play.Wait(1.1);
        Assert.Equal(-1, Limb(0).Get<BodyManager>().index);
        play.Wait(0.5);

        // The second pose comes first here and must count for nothing: MirrorIndex stays 0 and the
        // mirror goes on waiting.
        Pose(Box.PuppetIndex_2);
        Assert.Equal(0, Box.MirrorIndex);
        Assert.True(Shown("Mirror/Waiting"));

        Pose(Box.PuppetIndex_1);
        Assert.Equal(1, Box.MirrorIndex);
        Assert.True(Shown("Mirror/Raising") && !Shown("Mirror/Waiting"));
        Pose(Box.PuppetIndex_2);
        Assert.True(Shown("Mirror/Bending"));
        Assert.False(Recorded);

        Pose(Box.PuppetIndex_3);
        Assert.True(Recorded);
        play.Wait(1.2);
        Assert.True(Shown("Box/Open") && !Shown("Box/Shut"));
        // Once solved, the puppet shrinks back from its close-up scale.
        Assert.Equal(0.75f, Box.Puppet!.LocalScale.X, 0.01f);
        play.Shot("music-box-solved");
    }

    /// <summary>
    /// The second tap on limb 1 falls while the first is still turning it, so the index goes from
    /// -1 to 0 and not on to 1. The taps on the torso and the box leave limb 0 at -1.
    /// </summary>
    [Fact]
    public void ATapOnTheBodyOrTheBoxTurnsNoLimbAndATapDuringATurnDoesNotCount()
    {
        var play = Open();
        ZoomIn();
        play.Player.Click(Reach.CentreOf(Box.Puppet!.Find("Torso")!));
        play.Player.Click(Box.Node.Find("Box/Shut")!);
        play.Player.Click(Reach.CentreOf(Limb(1)));
        play.Player.Click(Reach.CentreOf(Limb(1)));
        play.Wait(1.2);
        Assert.Equal(0, Limb(1).Get<BodyManager>().index);
        Assert.Equal(-1, Limb(0).Get<BodyManager>().index);
        Assert.Equal(0, Box.PlayerIndex[1]);
    }

    /// <summary>
    /// Skip is pressed just after the first pose, with limb 2 turning and the mirror's shade still
    /// passing, so both must be overruled by the solved state.
    /// </summary>
    [Fact]
    public void SkipWhileALimbTurnsAndTheShadePassesLeavesTheLastPoseAndTheBoxOpen()
    {
        var play = Open();
        Pose(Box.PuppetIndex_1);
        play.Player.Click(Reach.CentreOf(Limb(2)));
        play.Player.ClickText("跳过");
        play.Wait(2.5);
        Assert.True(Recorded);
        Assert.True(Shown("Mirror/Bending") && !Shown("Mirror/Raising") && !Shown("Mirror/Shade"));
        Assert.True(Shown("Box/Open"));
        for (var body = 0; body < PuppetPoses.Limbs.Length; body++)
        {
            // PuppetIndex_3 holds a position for each limb, not an angle; the angle is looked up
            // in that limb's own list of poses. The difference is taken as angles, with half a
            // degree allowed.
            var angle = Box.Poses((MusicPuppet.bodys)body)[Box.PuppetIndex_3[body]];
            Assert.Equal(0, Euler.Difference(Limb(body).LocalAngle, angle), 0.5f);
        }
    }

    [Fact]
    public void ASolvedBoxStandsOpenInTheLastPose()
    {
        var play = Open(solved: """["2"]""");
        Assert.True(Shown("Box/Open") && Shown("Mirror/Bending"));
        Assert.False(Shown("HUD/Skip"));
        Assert.Equal(3, Box.MirrorIndex);
    }
}
