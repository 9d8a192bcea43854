/*
 * Plays a small rig through Skeleton and checks what it announces, how joints blend from clip to
 * clip, and what happens to the node's children when the rig is swapped or cloned. The same figure
 * serves both as a scene of its own and as a rig loaded by name.
 */
namespace Lampkeeper.Tests.Animation;

public class SkeletonTests
{
    private const string Figure = """
        Skeleton:
          Fade: 0.2
          Clips:
            wave: { length: 1, loop: 2, tracks: { Arm.rot+: 40 }, events: { 0.5: Emit(change clip1) } }
            stay: { length: 1, loop: true, tracks: { .scale*: [1, 2] } }
        children: [{ name: Arm, rot: -20 }]
        """;

    /// <summary>
    /// Two seconds at TimeScale 2 are four of the clip, room for four passes. AsStored takes the
    /// clip's own loop of 2, a given number replaces it, and only Forever is still playing at the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(Skeleton.AsStored, 2)]
    [InlineData(1, 1)]
    [InlineData(Skeleton.Forever, 4)]
    public void EveryPassIsAnnounced(int loops, int passes)
    {
        using var box = new Sandbox("Skeleton: { Rig: figure, TimeScale: 2 }", ("figure.yaml", Figure));
        var (skeleton, heard) = (box.Scene.Get<Skeleton>(), "");
        skeleton.Completed.Add(name => heard += $"{name};");
        skeleton.Emitted.Add(sent => heard += $"{sent.Name}={sent.Value};");
        skeleton.Play("wave", loops);
        box.Wait(2);
        Assert.Equal(string.Concat(Enumerable.Repeat("change=clip1;wave;", passes)), heard);
        Assert.Equal((loops == 0, loops != 0), (skeleton.IsPlaying, skeleton.IsCompleted));
    }

    [Fact]
    public void AnUndrivenJointFadesToRestTheShortWayAndAFlipOutlastsScaleTracks()
    {
        using var box = new Sandbox(Figure);
        var skeleton = box.Scene.Get<Skeleton>();
        skeleton.Play("wave");
        box.Step();
        skeleton.FlipX = true;
        skeleton.Play("stay");
        box.Wait(0.05);
        // The arm stood at -20 + 40 = 20 and "stay" does not drive it, so it fades back to -20.
        // After a quarter of the 0.2 seconds it is at 10; going up to 340 instead would give 100.
        Assert.Equal(10, box["Arm"].LocalAngle, 2);
        box.Wait(0.45);
        Assert.Equal(340, box["Arm"].LocalAngle, 2);
        // The scale track has reached 1.5 and writes the scale as it plays, so the flip has to be
        // applied on top of it.
        Assert.Equal(-1.5, box.Scene.LocalScale.X, 2);
    }

    [Fact]
    public void ARigIsSwappedMirroredAndClonedWithoutTouchingOtherChildren()
    {
        using var box = new Sandbox(
            "{ Skeleton: { Rig: figure, StartClip: stay, FlipX: true }, children: [{ name: Prompt }] }",
            ("figure.yaml", Figure),
            ("back.yaml", "{ Skeleton: { Clips: { run: {} } }, children: [{ name: Leg }] }"));
        var skeleton = box.Scene.Get<Skeleton>();
        Assert.Equal("stay", skeleton.LastPlayed);
        skeleton.Rig = Assets.Load<Template>("back");
        Assert.Equal(["run"], skeleton.ClipNames);
        Assert.False(skeleton.IsPlaying);
        Assert.Equal((-1, 1), (skeleton.Joints["Leg"].WorldScale.X, box["Prompt"].WorldScale.X));
        // One is Prompt and one is Leg: the old rig's Arm is gone, and cloning must not double the
        // joints.
        Assert.Equal(2, box.Scene.Clone().Children.Count);
    }
}
