using SkiaSharp;

namespace Lampkeeper.Tests.Drawing;

public class AlignedPictureTests
{
    // Stripes eight pixels wide, a white mark near the top left, and, pierced, the right two fifths clear.
    private const int Width = 1024;
    private const int Height = 576;
    private const int Stripe = 8;
    private static readonly SKRectI Mark = SKRectI.Create(100, 60, 40, 40);
    private static readonly SKColor[] Stripes = [new(200, 60, 40), new(40, 90, 200)];

    /// <summary>Flipped or not, and pierced or not.</summary>
    public static TheoryData<bool, bool> Ways => new() { { false, false }, { true, false }, { false, true }, { true, true } };

    [Theory]
    [MemberData(nameof(Ways))]
    public void APictureAtItsOwnSizeIsDrawnPixelForPixelOnTheNearestWholePixels(bool flipped, bool pierced)
    {
        // A third of a pixel to the right, which smoothing would spread over every stripe's edge.
        using var box = Box(flipped, pierced, x: 0.0033f);
        using var screen = box.Render(Screen.Width);
        using var picture = Picture(pierced);
        var left = (int)(Screen.Centre.X - (Width / 2));
        var top = (int)(Screen.Centre.Y - (Height / 2));
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var texel = picture.GetPixel(flipped ? Width - 1 - x : x, y);
                var expected = texel.Alpha == 0 ? SKColors.Black : texel;
                var shown = screen.GetPixel(left + x, top + y);
                Assert.True(shown == expected, $"at ({x}, {y}) of the picture the screen shows {shown}, not {expected}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void APictureDrawnSmallerShowsFromItsCopyAsItDidSmoothed(bool flipped, bool pierced)
    {
        using var box = Box(flipped, pierced, x: 0.0071f);
        using var smoothed = box.Render();
        box.Render().Dispose();
        using var copied = box.Render();
        AssertAlike(smoothed, copied);

        // Three and a half pixels to the right, smoothed, each stripe's edge is a blend; from the copy, none is.
        Assert.True(Blends(smoothed) > 50, $"only {Blends(smoothed)} blends along a row smoothed");
        Assert.Equal(0, Blends(copied));

        static int Blends(SKBitmap screen) => Enumerable.Range(0, screen.Width)
            .Select(x => screen.GetPixel(x, screen.Height / 2))
            .Count(pixel => !Stripes.Append(SKColors.Black).Any(stripe => Math.Abs(pixel.Red - stripe.Red) <= 2 && Math.Abs(pixel.Blue - stripe.Blue) <= 2));
    }

    [Fact]
    public void APictureThatChangesSizeIsNeverDrawnFromACopyOfAnotherSize()
    {
        using var box = Box(flipped: false, pierced: false, x: 0.0071f);
        box.Scene.LocalScale = new(0.8f, 0.8f, 1);
        for (var frame = 0; frame < 3; frame++)
        {
            box.Render().Dispose();
        }

        box.Scene.LocalScale = new(0.7f, 0.7f, 1);
        using var changed = box.Render();
        using var fresh = Box(flipped: false, pierced: false, x: 0.0071f);
        fresh.Scene.LocalScale = new(0.7f, 0.7f, 1);
        using var expected = fresh.Render();
        AssertAlike(expected, changed);
    }

    // Alike but where a stripe's edge falls on a pixel, which may be less than a pixel to one side; and the mark
    // in the same place, to a pixel.
    private static void AssertAlike(SKBitmap expected, SKBitmap shown)
    {
        var (edges, differing) = (0, 0);
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), shown.GetPixel(x, y));
                var apart = Screens.Apart(a, b);
                differing += apart > 2 ? 1 : 0;
                edges += apart > 2 && IsBeside(expected, x, y, b) ? 1 : 0;
            }
        }

        Assert.True(differing == edges, $"{differing - edges} pixels differ away from any edge");
        var (markA, markB) = (MarkOn(expected), MarkOn(shown));
        Assert.True(markA.Width > 10 && Math.Abs(markA.Left - markB.Left) <= 1 && Math.Abs(markA.Top - markB.Top) <= 1
            && Math.Abs(markA.Width - markB.Width) <= 1 && Math.Abs(markA.Height - markB.Height) <= 1, $"the mark is at {markB}, not {markA}");
    }

    // Whether a pixel next to this one shows about the colour shown here instead.
    private static bool IsBeside(SKBitmap bitmap, int x, int y, SKColor colour) =>
        new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) }.Any(point =>
            point.Item1 >= 0 && point.Item2 >= 0 && point.Item1 < bitmap.Width && point.Item2 < bitmap.Height
            && Near(bitmap.GetPixel(point.Item1, point.Item2), colour));

    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 40 && Math.Abs(a.Green - b.Green) <= 40 && Math.Abs(a.Blue - b.Blue) <= 40;

    private static SKRectI MarkOn(SKBitmap bitmap)
    {
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y) is { Red: > 230, Green: > 230, Blue: > 230 })
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }

        return new(left, top, right + 1, bottom + 1);
    }

    private static Sandbox Box(bool flipped, bool pierced, float x)
    {
        using var picture = Picture(pierced);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        var scene = $"{{ at: [{x}, 0], Sprite: {{ Picture: weave, FlipX: {(flipped ? "true" : "false")} }} }}";
        return new(TestBundle.OfBytes(("scene.yaml", System.Text.Encoding.UTF8.GetBytes(scene)), ("weave.png", png.ToArray())));
    }

    private static SKBitmap Picture(bool pierced)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var x = 0; x < Width; x += Stripe)
        {
            bitmap.Erase(Stripes[x / Stripe % 2], SKRectI.Create(x, 0, Stripe, Height));
        }

        bitmap.Erase(SKColors.White, Mark);
        if (pierced)
        {
            bitmap.Erase(SKColors.Transparent, new SKRectI(Width * 3 / 5, 0, Width, Height));
        }

        return bitmap;
    }
}
