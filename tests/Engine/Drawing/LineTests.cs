using SkiaSharp;

namespace Lampkeeper.Tests.Drawing;

public class LineTests
{
    // On a 640 x 360 screen a unit of the world is 25 pixels, from the middle, with y up.
    private const int Unit = 25;

    [Fact]
    public void LinesDrawnTogetherShowAsEachDrawnAloneWould()
    {
        // Red under green, which is see-through, under two blue lines, the second in the world's space under a
        // moved and scaled node, under white. Apart, a speck of a sprite far off comes between each two.
        static string Lines(string between) => $$"""
            children:
              - { LineStrip: { Points: [[-6, 0], [6, 0]], Width: 1, Color: '#ff0000', Order: 10 } }
              {{between.Replace("ORDER", "15")}}
              - { LineStrip: { Points: [[-6, -2], [6, 2]], Width: 1, Color: '#00ff0080', Order: 20 } }
              {{between.Replace("ORDER", "25")}}
              - { LineStrip: { Points: [[0, -4], [0, 4], [2, 4]], Width: 1, Color: '#0000ff', Order: 30 } }
              {{between.Replace("ORDER", "32")}}
              - { at: [2, 1], scale: 3, LineStrip: { Points: [[-6, 3], [6, -3]], Width: 0.5, InWorld: true, Color: '#0000ff', Order: 34 } }
              {{between.Replace("ORDER", "36")}}
              - { LineStrip: { Points: [[-3, -4], [-3, 4]], Width: 0.6, Loop: true, Color: '#ffffff', Order: 40 } }
            """;
        using var shown = Drawn(Lines("- { name: Empty }"));
        using var expected = Drawn(Lines("- { at: [40, 40], Sprite: { Picture: white, Size: [0.01, 0.01], Order: ORDER } }"));
        Screens.AssertAlike(expected, shown, 1, "the lines drawn together");
        Assert.Equal(SKColors.Blue, shown.GetPixel(320, 180));
        Assert.Equal(SKColors.Blue, shown.GetPixel(320 + Unit, 180 - (4 * Unit)));
        Assert.Equal(SKColors.Red, shown.GetPixel(320 - (5 * Unit), 180));
        Assert.Equal(SKColors.White, shown.GetPixel(320 - (3 * Unit), 180));
    }

    private static SKBitmap Drawn(string scene)
    {
        using var box = new Sandbox(scene);
        return box.Render(640);
    }
}
