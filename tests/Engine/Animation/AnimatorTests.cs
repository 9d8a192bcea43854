/*
 * Plays three small clips on one node and checks which clip is current, where the node stands and
 * which events were heard. Triggers choose the clip, box.Wait moves time on, and the Cues
 * component collects the events in order.
 */
namespace Lampkeeper.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Rise comes first, so it plays at the start. "Rise/open: null" makes "open" do nothing during
    /// Rise, while elsewhere it leads to Slide.
    /// </summary>
    private readonly Sandbox box = new("""
        Cues:
        Animator:
          Triggers: { open: Slide, Rise/open: null }
          Clips:
            Rise: { tracks: { .y: { 0: -5, 1: 5 } }, next: Idle }
            Idle: {}
            Slide: { tracks: { .x: { 0: 1, 1: 3 } }, events: { 0: Cue(a), 1: Cue(z) } }
        """);

    private Animator Animator => box.Scene.Get<Animator>();

    public void Dispose() => box.Dispose();

    [Fact]
    public void TriggersFollowTheTable()
    {
        Animator.SetTrigger("open");
        Animator.SetTrigger("nonsense");
        Assert.Equal("Rise", Animator.State);
        box.Wait(1);
        Assert.Equal("Idle", Animator.State);
        Animator.SetTrigger("open");
        // No time passes after the trigger: Slide's first key sets x to 1 at once, and y keeps the
        // 5 that Rise left.
        Assert.Equal(("Slide", new Vector3(1, 5, 0)), (Animator.State, box.Scene.Position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATriggerAroundActivationPlaysOnce(bool before)
    {
        box.Scene.SetActive(!before);
        Animator.SetTrigger("Slide");
        box.Scene.SetActive(true);
        box.Wait(2);
        Assert.Equal("az", box.Scene.Get<Cues>().Heard);
    }

    [Fact]
    public void DisablingPausesButActivationStartsAfresh()
    {
        Animator.SetTrigger("Slide");
        box.Wait(0.5);
        Animator.Enabled = false;
        box.Wait(1);
        Assert.Equal(2, box.Scene.Position.X, 3);
        Animator.Enabled = true;
        box.Wait(0.5);
        Assert.Equal((3, "az"), (box.Scene.Position.X, box.Scene.Get<Cues>().Heard));

        Animator.Enabled = false;
        box.Scene.SetActive(false);
        Animator.Enabled = true;
        box.Scene.SetActive(true);
        // Slide left x at 3 and Rise has no x track, so the 0 shows that activation also puts back
        // what an earlier clip had moved.
        Assert.Equal(("Rise", new Vector3(0, -5, 0)), (Animator.State, box.Scene.Position));
    }
}
