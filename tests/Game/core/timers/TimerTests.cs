/*
 * Drives a TimerManager by hand, without a running game, to check when timers fire and how they
 * are pooled. Start takes a timer from the pool and sets it going. Pass numbers the frame before
 * it passes the time, so a callback records the frame it fell on.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public sealed class TimerTests
{
    private readonly TimerManager pool = new();
    private int frame;

    [Theory]
    [InlineData(0.4f, 3)]
    [InlineData(Time.Step, 60)]
    public void A_repeating_second_takes_the_same_frames_every_time(float step, int frames)
    {
        var ends = new List<int>();
        Start(1, () => ends.Add(frame), repeat: true);
        Pass(step, frames * 3);
        // With steps of 0.4 the second ends at 1.2, on frame 3. The spare 0.2 is dropped: carried
        // over, it would end the next second on frame 5, not 6.
        Assert.Equal([frames, frames * 2, frames * 3], ends);
    }

    [Fact]
    public void Whole_seconds_are_reported_once_each_and_not_while_paused()
    {
        var seconds = new List<(int, int)>();
        var timer = Start(3, null);
        timer.updateInt += (passed, _) => seconds.Add((passed, frame));
        timer.pause();
        timer.startTimer();
        Pass(0.7f, 10);
        timer.continueTiming();
        Pass(0.7f, 10);
        // startTimer does not lift the pause, so frames 1 to 10 add nothing. After that 1.4, 2.1
        // and 3.5 pass whole seconds on frames 12, 13 and 15.
        Assert.Equal([(1, 12), (2, 13), (3, 15)], seconds);
    }

    [Fact]
    public void A_timer_taken_during_a_pass_waits_for_the_next_and_a_returned_one_is_reused()
    {
        MazeTimer? late = null;
        var first = Start(1, () => late = Start(5, null));
        Pass(1, 2);
        // Two passes ran, but the late timer was taken during the first and counted only the
        // second.
        Assert.Equal(1, late?.passTime);
        Assert.False(pool.returnTimer(new()));
        Assert.True(pool.returnTimer(first));
        Assert.Same(first, pool.getTimer(0));
    }

    private MazeTimer Start(float seconds, Action? complete, bool repeat = false)
    {
        var timer = pool.getTimer(ConstPara.Invalid);
        timer.initTimer(seconds, complete, rep: repeat);
        timer.startTimer();
        return timer;
    }

    private void Pass(float step, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            frame++;
            pool.passTime(step);
        }
    }
}
