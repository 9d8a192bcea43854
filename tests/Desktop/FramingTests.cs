/*
 * Checks how a window point maps to the screen through a letterbox, and how a frame clock turns
 * the times it is given into game steps, all without opening a window.
 */
using Lampkeeper.Desktop;

namespace Lampkeeper.Tests.Desktop;

public class FramingTests
{
    /// <summary>
    /// Screen y counts upwards. In a 1280 by 1000 window the scale is 2 and the bars are 140 high,
    /// so y 695 gives 1440 - 2 × 555 = 330. A point on a bar is not clamped: x 0 can give -720.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 0, 1440)]
    [InlineData(5120, 2880, 5120, 2880, 2560, 0)]
    [InlineData(1280, 1000, 240, 695, 480, 330)]
    [InlineData(1280, 1000, 640, 40, 1280, 1640)]
    [InlineData(2000, 720, 360, 720, 0, 0)]
    [InlineData(2000, 720, 0, 360, -720, 720)]
    public void AWindowPointMapsThroughTheLetterbox(int width, int height, int x, int y, int screenX, int screenY) =>
        Assert.Equal(new(screenX, screenY), Vector2.Round(new Letterbox(new(width, height)).ToScreen(new(x, y))));

    [Theory]
    [InlineData(25)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheGameStepsSixtyTimesASecondAtAnyFrameRate(int rate)
    {
        var clock = new FrameClock();
        var steps = Enumerable.Range(0, (10 * rate) + 1).Sum(frame => clock.TakeSteps(TimeSpan.FromSeconds((double)frame / rate)));
        Assert.InRange(steps, 600, 601);
    }

    [Fact]
    public void ALongStallIsNotCaughtUp()
    {
        var (clock, later) = (new FrameClock(), TimeSpan.FromMinutes(1));
        Assert.Equal(FrameClock.MostStepsAtOnce, clock.TakeSteps(later));
        // Steps beyond the limit are dropped, not owed, so the same time asked again gives none.
        Assert.Equal(0, clock.TakeSteps(later));
        Assert.Equal(1, clock.TakeSteps(later + clock.UntilNextStep(later)));
    }
}
