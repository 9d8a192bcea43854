/*
 * Checks the path, the end and the callbacks of tweens and sequences. Each test gets a new sandbox
 * with nodes A and B, starts tweens on them, steps or waits to a chosen moment, and reads
 * positions or the list that the callbacks fill. A second is 60 frames, so the moments can be
 * worked out exactly.
 */
namespace Lampkeeper.Tests.Timing;

public sealed class TweenTests : IDisposable
{
    private readonly Sandbox box = new("children: [{ name: A, Probe: ~ }, { name: B }]");
    private readonly List<string> calls = [];

    private Node A => box["A"];

    public void Dispose() => box.Dispose();

    [Fact]
    public void TweensEaseOutLandExactlyAndCompleteInCreationOrder()
    {
        // An inactive node is tweened all the same, and its tween still completes.
        box["B"].SetActive(false);
        box["B"].MoveXTo(0.7f, 0.3f).OnComplete(() => calls.Add("first"));
        A.LocalMoveTo(new(8, 0.1f, 0), 0.3f).OnComplete(() => calls.Add("second"));

        box.Step(9);
        // Nine of 18 frames is half the time, and easing out gives 8 * (1 - 0.5²) = 6.
        Assert.Equal(6, A.Position.X, 0.001f);
        box.Step(8);
        Assert.Empty(calls);
        box.Step();
        Assert.Equal(["first", "second"], calls);
        // Compared without tolerance: the last frame has to set the target itself and not a sum of
        // small steps.
        Assert.Equal(new(8, 0.1f, 0), A.LocalPosition);
        Assert.Equal(0.7f, box["B"].Position.X);
    }

    [Theory]
    [InlineData("kill", 5, false)]
    [InlineData("kill below", 5, false)]
    [InlineData("destroy target", 5, false)]
    [InlineData("destroy owner", 5, false)]
    [InlineData("complete", 10, true)]
    public void ATweenCanBeEndedEarly(string how, float x, bool completes)
    {
        var (node, owner) = (A, box["B"]);
        // The owner is a different node from the target, so that destroying either one can be seen
        // to end the tween.
        var tween = node.MoveXTo(10, 1).Linear().OwnedBy(owner).OnComplete(() => calls.Add("done"));
        box.Wait(0.5);
        Action end = how switch
        {
            "kill" => node.KillTweens,
            "kill below" => box.Scene.KillTweensBelow,
            "destroy target" => node.DestroyNow,
            "destroy owner" => owner.DestroyNow,
            _ => tween.Complete,
        };
        end();
        // Waits past the planned end, so a tween that was still running would show up in the
        // position or in the calls.
        box.Wait(1);
        Assert.Equal(x, node.LocalPosition.X, 0.001f);
        Assert.Equal(completes ? ["done"] : [], calls);
    }

    [Theory]
    [InlineData(LoopKind.Yoyo, 2, 7.5f, 0)]
    [InlineData(LoopKind.Yoyo, 5, 7.5f, 10)]
    [InlineData(LoopKind.Restart, 2, 2.5f, 10)]
    public void LoopsEndWhereTheirLastPassDoes(LoopKind kind, int passes, float midway, float end)
    {
        A.MoveXTo(10, 1).Linear().Delayed(1).Looped(passes, kind);
        // After the delay, 1.25 passes have run. A quarter into the second, Yoyo is on its way
        // back at 10 - 2.5 = 7.5 and Restart is at 2.5. The delay comes once, not before each
        // pass.
        box.Wait(2.25);
        Assert.Equal(midway, A.Position.X, 0.01f);
        box.Wait(4);
        Assert.Equal(end, A.Position.X);
    }

    [Fact]
    public void ASequencePlaysInTurnAndAgainWhenLooped()
    {
        Tween.Sequence(box.Scene)
            .Then(A.MoveXTo(4, 1).Linear())
            .With(A.LocalRotateTo(new(0, 0, 270), 1).Linear())
            .Call(() => calls.Add(FormattableString.Invariant($"at {A.Position.X}")))
            .Pause(1)
            .Then(A.MoveXTo(0, 1).Linear())
            .Looped(2)
            .OnComplete(() => calls.Add("done"));

        box.Wait(0.5);
        // The turn from 0 to 270 takes the short way, back through 360, so halfway is 315.
        Assert.Equal(315, A.LocalAngle, 0.01f);
        box.Wait(2);
        Assert.Equal(2, A.Position.X, 0.01f);
        // A pass lasts 3 seconds, so 3.25 is a quarter into the second one, on the way from 0 to
        // 4.
        box.Wait(0.75);
        Assert.Equal(1, A.Position.X, 0.01f);
        box.Wait(2.75);
        // The call reads exactly 4, so the tween before it has landed by the time the call runs.
        Assert.Equal(["at 4", "at 4", "done"], calls);
    }
}
