/*
 * Plays one player rig through three wrappers and checks the rig itself, its node and the sounds
 * that come of it. AnimCtrByDrangon is driven by animation names, and the tests wait in game time
 * for an animation to complete. The two skeleton wrappers are driven by events emitted on the
 * skeleton by hand, so no animation has to reach the frame that would raise them. They differ in
 * where the sound goes: a child of the main camera for one, the node's own source for the other.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui.Animation;

/// <summary>The wrappers over our cut-out rigs: the simple operations for content, and the events of scene skeletons.</summary>
public sealed class AnimationWrapperTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no rig, sound or log line carries over from
    /// one to another.
    /// </summary>
    private readonly TestGame game = new();

    public AnimationWrapperTests() => game.ReachTitle();

    public void Dispose() => game.Dispose();

    [Fact]
    public void PlayingByNameOnceThenTheNextAndHidingAtTheEnd()
    {
        var (rig, control) = Rig();
        var completions = 0;
        control.AnimComlepteEvent.Add(_ => completions++);
        Assert.False(rig.IsPlaying);

        control.Play("runright");
        game.Wait(1.2);
        Assert.True(rig.IsCompleted);
        // One playing raises the event several times, not once, so a listener must bear repeated
        // calls.
        Assert.InRange(completions, 5, 20);

        // The same name again does nothing, even once it has completed; forced, it plays again.
        control.Play("runright");
        Assert.True(rig.IsCompleted);
        control.Play_Force("runright");
        Assert.True(rig.IsPlaying);

        control.Play("runleft", "stay");
        game.Wait(1.2);
        // The second name takes over when the first is through, and it is still playing well after
        // that.
        Assert.Equal("stay", rig.LastPlayed);
        Assert.True(rig.IsPlaying);

        // Hiding waits for the new animation, not the one completed before it.
        control.Play("runright", false);
        game.Wait(1.2);
        control.Play("runleft", true);
        game.Step();
        // One frame after the call is where a leftover completion of "runright" would already have
        // hidden the node.
        Assert.True(control.Node.Active);
        game.Wait(1.2);
        Assert.False(control.Node.Active);
    }

    [Fact]
    public void FlipsAndSpeedApplyAndWithoutARigEachOperationSaysSo()
    {
        var (rig, control) = Rig();
        control.SetFlipX(true);
        control.SetTimeScale(2);
        control.Play("runright");
        // At double speed 0.6 s covers the 1.2 s that the same animation was given in the test
        // above.
        game.Wait(0.6);
        Assert.True(rig.FlipX);
        Assert.True(rig.IsCompleted);

        var bare = new Node("Bare").Add<AnimCtrByDrangon>();
        game.Step();
        // With no rig on the node the calls must not throw; they log a line instead.
        bare.Play("stay");
        bare.Stop();
        Assert.Contains(game.LogLines, line => line == "无龙骨动画");
    }

    [Fact]
    public void ASkeletonsEventsPlayTheirSoundsOnceEvenAfterReenablingAndItPlaysAtTheSpeedAsked()
    {
        var node = new Node("Ghost");
        node.Add<Skeleton>(skeleton => skeleton.Rig = Assets.Load<Template>("common/player/xiao"));
        var animator = node.Add<SpineAnimator>();
        game.Step();
        // Switched off and on before any event is raised: a listener added a second time would
        // show as a second "bossKill" below.
        node.SetActive(false);
        node.SetActive(true);
        game.Step();

        var skeleton = node.Get<Skeleton>();
        skeleton.Emit("change clip3");
        skeleton.Emit("other");
        game.Step();
        Assert.DoesNotContain(Camera.Main.Node.Children, child => child.Name.StartsWith("scareAudio", StringComparison.Ordinal));

        // Added once across the re-enabling: one kill sound for one event.
        skeleton.Emit("headdrop");
        game.Step();
        Assert.True(Assert.Single(Camera.Main.Node.Children, child => child.Name == "bossKill").Get<AudioSource>().IsPlaying);
        // The last argument is the speed, so 0.6 s is again enough for the animation to complete.
        animator.setAnimation(0, "runright", false, 2);
        game.Wait(0.6);
        Assert.True(node.Get<Skeleton>().IsCompleted);
        animator.setFlipX();
        // The flip is a negative scale on the joints.
        Assert.True(node.Get<Skeleton>().Joints.LocalScale.X < 0);
    }

    [Fact]
    public void ACanvasSkeletonPlaysTheKillOnItsOwnSourceAtHeaddropOnly()
    {
        var node = new Node("Kill", game.Canvas.Node);
        node.Add<Skeleton>(skeleton => skeleton.Rig = Assets.Load<Template>("common/player/xiao"));
        var source = node.Add<AudioSource>();
        node.Add<SpineUIAnimator>();
        game.Step();

        node.Get<Skeleton>().Emit("change clip1");
        Assert.False(source.IsPlaying);
        node.Get<Skeleton>().Emit("headdrop");
        // The kill plays once, without looping, on the source that was added to this node.
        Assert.Equal(("bossKill", false), (source.Clip?.Name, source.Loop));
        Assert.True(source.IsPlaying);
    }

    private (Skeleton Rig, AnimCtrByDrangon Control) Rig()
    {
        var node = new Node("Puppet");
        var rig = node.Add<Skeleton>(skeleton => skeleton.Rig = Assets.Load<Template>("common/player/xiao"));
        var control = node.Add<AnimCtrByDrangon>();
        // Gives both components a frame to start before a test plays anything.
        game.Step();
        return (rig, control);
    }
}
