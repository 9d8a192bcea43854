using SkiaSharp;

namespace Lampkeeper.Desktop;

/// <summary>
/// Draws the kinds of thing a frame holds (pictures plain and tinted, text, soft light), flat and in perspective,
/// once off screen, so that the driver builds its programs while the game's content is still being read, not during
/// the first frame that shows them.
/// </summary>
internal static class GpuWarmUp
{
    public static void Run(GRContext gpu)
    {
        using var surface = SKSurface.Create(gpu, false, new SKImageInfo(256, 256));
        if (surface == null)
        {
            return;
        }

        var canvas = surface.Canvas;
        using var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(SKColors.Gray);
        using var image = SKImage.FromBitmap(bitmap).ToTextureImage(gpu);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(200), IsAntialias = true };
        using var tint = SKColorFilter.CreateBlendMode(SKColors.OrangeRed, SKBlendMode.Modulate);
        using var tinted = new SKPaint { ColorFilter = tint };
        using var font = new SKFont(SKTypeface.Default, 24) { Subpixel = true, LinearMetrics = true };

        // A light is a picture of its falloff, added.
        using var glow = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
        using var lit = new SKPaint { Shader = glow, BlendMode = SKBlendMode.Plus };
        using var tintedLit = new SKPaint { Shader = glow, BlendMode = SKBlendMode.Plus, ColorFilter = tint };
        canvas.Clear(SKColors.Black);
        canvas.DrawRect(10, 10, 100, 60, paint);

        // A node turned about its upright axis is seen in perspective.
        var turned = SKMatrix.CreateIdentity();
        turned.Persp0 = 0.001f;
        foreach (var matrix in (SKMatrix[])[SKMatrix.Identity, turned])
        {
            canvas.SetMatrix(matrix);
            canvas.DrawImage(image, new SKRect(0, 0, 32, 32), new SKRect(0, 0, 200, 120), sampling, paint);
            canvas.DrawImage(image, new SKRect(0, 0, 32, 32), new SKRect(0, 0, 200, 120), sampling, tinted);
            canvas.DrawRect(0, 0, 256, 256, lit);
            canvas.DrawRect(0, 0, 256, 256, tintedLit);
            canvas.DrawText("Lampkeeper", 20, 200, SKTextAlign.Left, font, paint);
        }

        gpu.Flush(submit: true, synchronous: true);
    }
}
