using SkiaSharp;

namespace Lampkeeper.Tests.Drawing;

public class SharedPageTests
{
    [Fact]
    public void SmallPicturesLaidOnSharedPagesShowAsEachFromItsOwnTexture()
    {
        // Plain, turned and mirrored, sliced, drawn in parts, repeated, and two of one picture drawn as a batch:
        // a picture read from the wrong place on its page, or past its edge, shows the wrong colours.
        using var box = new Sandbox("""
            children:
              - { at: [-9, 4], Sprite: halves }
              - { at: [-5, 4], rot: 30, scale: 2.5, Sprite: { Picture: halves, FlipX: true } }
              - { at: [0, 4], Sprite: { Picture: dots, Size: [3, 2] } }
              - { at: [6, 4], scale: 3.3, Sprite: specks }
              - { at: [-7, -3], Sprite: { Picture: halves, Size: [4, 3], Tiled: true } }
              - { at: [0, -3], scale: 2, Sprite: { Picture: stone-pierced, FlipY: true } }
              - { at: [4, -3], scale: 1.5, Sprite: red }
              - { at: [7, -3], scale: 1.5, Sprite: { Picture: red, Color: '#8080ff' } }
            """);
        using var alone = Render(box, share: false);
        using var shared = Render(box, share: true);
        Screens.AssertAlike(alone, shared, 1, "the pictures on shared pages");
    }

    // Each picture from a texture of its own, as a first frame draws them; or laid on pages first, as a window's
    // turns do before they draw.
    private static SKBitmap Render(Sandbox box, bool share)
    {
        using var renderer = new Renderer();
        if (share)
        {
            // Decoded side by side first, so that they are laid together.
            renderer.Prepare();
            Thread.Sleep(300);
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!renderer.IsReadyToDraw(long.MaxValue) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(5);
            }
        }

        var screen = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(screen);
        renderer.Draw(canvas, SKRect.Create(screen.Width, screen.Height));
        return screen;
    }
}
