/*
 * Checks masks, line strips, lights, darkness and screen filters by drawing small scenes and
 * reading single pixels back. Each scene is written in YAML and opened in a Sandbox, and At then
 * gives the colour at a place in world units. The box has to be open before Camera.Main or Assets
 * are used, and a node changed between two readings shows its change in the second. Bad filters
 * are also put through ContentCheck, which must report exactly one problem.
 */
using SkiaSharp;

namespace Lampkeeper.Tests.Drawing;

public class EffectTests
{
    /// <summary>
    /// Slightly larger than the view of 25.6 by 14.4 units, so that white shows wherever nothing
    /// lies over it.
    /// </summary>
    private const string Backdrop = "{ Sprite: { Picture: white, Size: [26, 15] } }";

    /// <summary>
    /// The red sprite spans -4 to 4 both ways. It is read at (2, 1), in the middle of the mask's
    /// usual place, and at (-2, 1). A mask of 14 by 14 reaches from -5 to 9 across and so holds the
    /// whole sprite; one of 2 by 2 at x 9 begins at 8 and misses it.
    /// </summary>
    [Theory]
    [InlineData("Inside", "Size: [2, 2]", true, false)]
    [InlineData("Inside", "Picture: halves", true, false)]
    [InlineData("Outside", "Picture: halves", false, true)]
    [InlineData("Inside", "Picture: halves, Enabled: false", false, false)]
    [InlineData("None", "Picture: halves", true, true)]

    // A mask that covers the sprite wholly, or does not meet it.
    [InlineData("Inside", "Size: [14, 14]", true, true)]
    [InlineData("Outside", "Size: [14, 14]", false, false)]
    [InlineData("Inside", "Size: [2, 2]", false, false, 9)]
    [InlineData("Outside", "Size: [2, 2]", true, true, 9)]
    [InlineData("Inside", "Picture: halves, Size: [14, 14]", true, true)]
    public void AMaskCutsOnlyTheSpritesThatAskForIt(string masking, string mask, bool within, bool without, float maskX = 2)
    {
        using var box = new Sandbox($$"""
            children:
              - {{Backdrop}}
              - { Sprite: { Picture: red, Size: [8, 8], FlipX: true, Masking: {{masking}} } }
              - { at: [{{maskX}}, 1], SpriteMask: { {{mask}} } }
            """);
        Assert.Equal(within ? SKColors.Red : SKColors.White, At(box, 2, 1));
        Assert.Equal(without ? SKColors.Red : SKColors.White, At(box, -2, 1));
    }

    /// <summary>
    /// The node's place and scale turn the points into (3, 0), (7, 0) and (7, 4), so (5, 0) is lit
    /// and (1, 0) is not. InWorld takes the points as they stand, which lights (1, 0). The point
    /// (1, 1) lies between the last point and the first, a stretch that only Loop draws.
    /// </summary>
    [Theory]
    [InlineData("", 5, 0, true)]
    [InlineData("", 1, 0, false)]
    [InlineData("InWorld: true", 1, 0, true)]
    [InlineData("InWorld: true", 1, 1, false)]
    [InlineData("InWorld: true, Loop: true", 1, 1, true)]
    public void ALineRunsThroughItsPoints(string fields, float x, float y, bool isOn)
    {
        using var box = new Sandbox($"{{ at: [3, 0], scale: 2, LineStrip: {{ Points: [[0, 0], [2, 0], [2, 2]], {fields} }} }}");
        Assert.Equal(isOn ? SKColors.White : SKColors.Black, At(box, x, y));
    }

    [Theory]
    [InlineData("Intensity: 3", 0, 170, 255)]
    [InlineData("Intensity: 3", 3.1f, 0, 0)]
    [InlineData("Intensity: 0", 0, 0, 0)]
    [InlineData("Intensity: 3, WholeScreen: true", 12, 170, 255)]
    [InlineData("Intensity: 3, WholeScreen: true, CullingMask: 0", 0, 0, 0)]
    public void ALightAddsItsColourWithinItsReach(string fields, float x, int least, int most)
    {
        using var box = new Sandbox($"Light: {{ Color: '#ff0000', {fields} }}");
        Assert.InRange(At(box, x, 0).Red, least, most);
        Assert.Equal(0, At(box, x, 0).Green);
    }

    [Fact]
    public void LightsDrawnTogetherAddUpAsEachAloneWould()
    {
        using var box = new Sandbox("""
            children:
              - { name: West, at: [-1.5, 0.5], Light: { Color: '#ff4000', Range: 3 } }
              - { name: East, at: [1.5, 0], Light: { Color: '#ff4000', Range: 3, Intensity: 2 } }
              - { name: Dark, at: [4, 0], Light: { Intensity: 0 } }
            """);
        (float X, float Y)[] points = [(-1.5f, 0.5f), (0, 0), (1.5f, 0), (-3.5f, 0), (3.5f, 1), (6, 0)];
        // The array is filled at once and in order, which matters because each turn switches the
        // lamps: first only West shines, then only East. West is therefore off afterwards and has
        // to be switched on again.
        var alone = ((string Name, SKColor[] Pixels)[])[.. ((string[])["West", "East"]).Select(name =>
        {
            box[name == "West" ? "East" : "West"].SetActive(false);
            box[name].SetActive(true);
            return (name, points.Select(point => At(box, point.X, point.Y)).ToArray());
        })];

        box["West"].SetActive(true);
        for (var i = 0; i < points.Length; i++)
        {
            var together = At(box, points[i].X, points[i].Y);
            var (west, east) = (alone[0].Pixels[i], alone[1].Pixels[i]);
            // Red stops at 255, so readings of 200 and 100 allow 249 to 255 together.
            Assert.InRange(together.Red, Math.Min(255, west.Red + east.Red) - 6, Math.Min(255, west.Red + east.Red + 6));
            Assert.InRange(together.Green, west.Green + east.Green - 6, west.Green + east.Green + 6);
        }

        // East is 4.5 units away with a range of 3, and Dark, 2 units away, must add nothing.
        Assert.Equal(SKColors.Black, At(box, 6, 0));
    }

    [Fact]
    public void DarknessOpensOnlyRoundARunningLight()
    {
        using var box = new Sandbox($"children: [{Backdrop}, {{ Darkness: ~ }}, {{ name: Lamp, at: [6, 3], Light: 1 }}]");
        Assert.InRange(At(box, 7, 3).Red, 250, 255);
        Assert.InRange(At(box, 6, -3).Red, 0, 25);
        box["Lamp"].SetActive(false);
        Assert.InRange(At(box, 7, 3).Red, 0, 25);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void AFilterChangesTheWorldButNotTheScreenCanvases(float resolution)
    {
        // The shader mirrors the world and swaps red with blue, so the red sprite at (4, 2) shows
        // blue at (-4, 2). The canvas's sprite in the middle would turn blue too if the filter
        // reached it.
        using var box = new Sandbox(
            $"children: [{Backdrop}, {{ at: [4, 2], Sprite: red }}, {{ Canvas: ~, children: [{{ Sprite: red, scale: 100 }}] }}]",
            ("mirror.sksl", """
                uniform shader world; uniform float2 size; uniform float strength;
                half4 main(float2 p) { return world.eval(float2(size.x - p.x, p.y)).bgra * strength; }
                """));
        var filter = Camera.Main.Node.Add<ScreenFilter>(added =>
            (added.Shader, added.Resolution) = (Assets.Load<TextAsset>("mirror"), resolution));
        Assert.Equal((SKColors.Blue, SKColors.Red), (At(box, -4, 2), At(box, 0, 0)));

        // However few its pixels, the world still fills the screen out to its corners.
        Assert.Equal(SKColors.White, box.PixelAt(new(Screen.Width - 1, Screen.Height - 1)));
        filter.Enabled = false;
        Assert.Equal(SKColors.Red, At(box, 4, 2));
    }

    [Theory]
    [InlineData("half4 main(float2 p) { return nothing; }", "does not compile")]
    [InlineData("uniform float speed; half4 main(float2 p) { return half4(speed); }", "speed")]
    [InlineData("uniform float size; half4 main(float2 p) { return half4(size); }", "float2")]
    public void ABrokenFilterIsRejectedAndLeftOut(string source, string reason)
    {
        // Only lens.yaml names the shader as a filter, for the check to find; the scene that is
        // drawn has none until the test adds one.
        var content = TestBundle.Of(("scene.yaml", "Sprite: red"), ("lens.yaml", "ScreenFilter: broken"), ("broken.sksl", source));
        var check = ContentCheck.Run(new Dictionary<Bundle, IReadOnlyList<Bundle>> { [content] = [] }, []);
        Assert.Contains(reason, Assert.Single(check.Problems).Message);

        using var box = new Sandbox(content);
        Camera.Main.Node.Add<ScreenFilter>(added => added.Shader = Assets.Load<TextAsset>("broken"));
        Assert.Equal(SKColors.Red, At(box, 0, 0));
    }

    /// <summary>
    /// The shader itself compiles and draws the world unchanged, so the single problem must come
    /// from the share, which has to be above 0 and at most 1.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("1.5")]
    public void AFilterThatDrawsTheWorldAtNoShareOrMoreThanAllOfItIsAProblem(string resolution)
    {
        var content = TestBundle.Of(
            ("scene.yaml", "Sprite: red"), ("lens.yaml", $"ScreenFilter: {{ Shader: plain, Resolution: {resolution} }}"),
            ("plain.sksl", "uniform shader world; half4 main(float2 p) { return world.eval(p); }"));
        var check = ContentCheck.Run(new Dictionary<Bundle, IReadOnlyList<Bundle>> { [content] = [] }, []);
        Assert.Contains("Resolution", Assert.Single(check.Problems).Message);
    }

    /// <summary>
    /// Counts from the middle of the screen with y up: (2, 1) is 200 pixels right of the centre and
    /// 100 above it. This matches the world only while the camera stays where the sandbox put it.
    /// </summary>
    private static SKColor At(Sandbox box, float x, float y) => box.PixelAt(Screen.Centre + (new Vector2(x, y) * 100));
}
