/*
 * Checks when routines resume and what stops them. Each test runs a local iterator on a Probe,
 * steps the sandbox, and compares what the iterator wrote down between its waits. The first step
 * runs at once inside Run, before any frame.
 */
namespace Lampkeeper.Tests.Timing;

public class RoutineTests
{
    [Fact]
    public void WaitsEndAtTheirMomentsInScaledTime()
    {
        using var box = new Sandbox("Probe:");
        var frames = new List<int>();
        box.Scene.Get<Probe>().Run(Steps());
        box.Wait(3);
        // The physics step and the first end of frame still fall in frame 1, but a second end of
        // frame has to wait for frame 2. One second is 60 frames, 2 to 62, and at ten times the
        // speed it is 6, 62 to 68.
        Assert.Equal([0, 1, 1, 1, 2, 62, 68], frames);

        IEnumerator<Wait> Steps()
        {
            foreach (var wait in new[] { Wait.Frame, Wait.PhysicsStep, Wait.EndOfFrame, Wait.EndOfFrame, Wait.Seconds(1) })
            {
                frames.Add(Time.Frame);
                yield return wait;
            }

            frames.Add(Time.Frame);
            yield return Wait.For(Hurry());
            frames.Add(Time.Frame);
        }

        static IEnumerator<Wait> Hurry()
        {
            Time.Scale = 10;
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void ARoutineFinishesItsStepAndStopsForGoodWhenItsNodeIsDeactivated()
    {
        using var box = new Sandbox("Probe:");
        var probe = box.Scene.Get<Probe>();
        var reached = new List<string>();
        // Disabling the component does not stop its routine; only deactivating the node does.
        probe.Enabled = false;
        probe.Run(Steps());
        box.Step(2);
        // Reactivating the node must not resume the routine, so "next step" is never reached.
        box.Scene.SetActive(true);
        box.Step(2);
        Assert.Equal(["same step"], reached);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            box.Scene.SetActive(false);
            reached.Add("same step");
            yield return Wait.Frame;
            reached.Add("next step");
        }
    }
}
