using SkiaSharp;

namespace Lampkeeper.Tests.Drawing;

public class RendererTests
{
    [Fact]
    public void APictureStandsUprightAtAHundredPixelsToTheUnit()
    {
        using var box = new Sandbox("{ at: [2, 1], Sprite: halves }");
        var middle = Screen.Centre + new Vector2(200, 100);
        Assert.Equal(SKColors.Lime, box.PixelAt(middle + new Vector2(40, 40)));
        Assert.Equal(SKColors.Blue, box.PixelAt(middle - new Vector2(40, 40)));
        Assert.Equal(SKColors.Black, box.PixelAt(middle + new Vector2(60, 0)));

        box.Scene.Get<Sprite>().Offset = new(0, 0.5f);
        Assert.Equal(SKColors.Blue, box.PixelAt(middle + new Vector2(0, 25)));
    }

    [Theory]
    [InlineData("Sprite: red", "Sprite: white", false)]
    [InlineData("Sprite: red, at: [0, 0, -1]", "Sprite: white", true)]
    [InlineData("Sprite: { Picture: red, Order: 1 }", "Sprite: white, at: [0, 0, -1]", true)]
    [InlineData("SortGroup: Mid0, children: [{ Sprite: red }]", "Sprite: { Picture: white, Order: 9 }", true)]
    [InlineData("Canvas: ~, children: [{ Sprite: red, scale: 100 }]", "Sprite: { Picture: white, SortingLayer: Overlay }", true)]
    [InlineData("Sprite: red", "CanvasGroup: 0, children: [{ Sprite: white }]", true)]
    [InlineData("Sprite: red", "Sprite: { Picture: white, Color: '#ff0000' }", true)]
    public void NearerThingsCoverFartherOnes(string first, string second, bool showsRed)
    {
        using var box = new Sandbox($"children: [{{ {first} }}, {{ {second} }}]");
        Assert.Equal(showsRed ? SKColors.Red : SKColors.White, box.PixelAt(Screen.Centre));
    }
}
