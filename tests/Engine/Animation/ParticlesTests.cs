/*
 * Counts the particles alive under a given flow, and looks at pixels to see where a single one has
 * been carried.
 */
using SkiaSharp;

namespace Lampkeeper.Tests.Animation;

public class ParticlesTests
{
    [Fact]
    public void TheFlowFollowsRateAndIntensityAndLeavesTheGamesChanceAlone()
    {
        using var box = new Sandbox("Particles: { Picture: red, Rate: 50, Life: 2, Prewarm: true }");
        var particles = box.Scene.Get<Particles>();
        // Rate 50 times Life 2 keeps about 100 alive, and Prewarm has them there from the start.
        Assert.InRange(particles.Count, 99, 101);
        (particles.Intensity, Time.Scale) = (0.5f, 80);
        // Three frames at scale 80 are four seconds, longer than a life, so only particles born at
        // half intensity remain.
        box.Step(3);
        Assert.InRange(particles.Count, 49, 51);
        particles.Stop();
        box.Step(2);
        Assert.Equal(0, particles.Count);
        // The game's generator still gives its first number for seed 0, so the particles drew
        // nothing from it.
        Assert.Equal(new Random(0).Next(0, 9999), Rng.Range(0, 9999));
    }

    /// <summary>
    /// Gravity 4 lowers it 2 units in a second, or 200 pixels, so the two samples lie either side
    /// of its middle. Moving the node by 5 shifts only the particle that is not InWorld, by 500
    /// pixels. The floor at -1 is passed before the second is up.
    /// </summary>
    [Theory]
    [InlineData("InWorld: true", 200, true)]
    [InlineData("InWorld: false", 700, true)]
    [InlineData("Floor: -1", 700, false)]
    public void AParticleIsDrawnUprightWhereItsForcesTakeIt(string setting, float x, bool seen)
    {
        using var box = new Sandbox(
            $"Particles: {{ Picture: halves, Burst: 1, Life: 2, Velocity: [1, 0], Wind: [1, 0], Gravity: 4, {setting} }}");
        box.Scene.Position = new(5, 0, 0);
        box.Wait(1);
        Assert.Equal(seen ? SKColors.Lime : SKColors.Black, box.PixelAt(Screen.Centre + new Vector2(x, -175)));
        Assert.Equal(seen ? SKColors.Blue : SKColors.Black, box.PixelAt(Screen.Centre + new Vector2(x, -225)));
    }
}
