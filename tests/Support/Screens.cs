using SkiaSharp;

namespace Lampkeeper.Tests;

/// <summary>Comparisons of drawn screens.</summary>
public static class Screens
{
    /// <summary>How far apart two colours are in the part where they differ most.</summary>
    public static int Apart(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    /// <summary>Fails at the first pixel where <paramref name="shown"/> is more than <paramref name="tolerance"/> from <paramref name="expected"/>.</summary>
    /// <param name="what">What is shown, for the message.</param>
    public static void AssertAlike(SKBitmap expected, SKBitmap shown, int tolerance, string what)
    {
        Assert.Equal(expected.Info.Size, shown.Info.Size);
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), shown.GetPixel(x, y));
                if (Apart(a, b) > tolerance)
                {
                    Assert.Fail($"at ({x}, {y}) {what} shows {b}, not {a}");
                }
            }
        }
    }
}
